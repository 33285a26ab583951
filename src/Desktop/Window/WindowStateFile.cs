using System.Buffers;
using System.Text.Json;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// The remembered window in the data folder, <c>window.json</c>:
/// <c>{"x": 0, "y": 0, "width": 540, "height": 960, "fullscreen": false}</c>. A missing file is no
/// remembered window; an unreadable one (bad JSON, too large, a link, a FIFO, a device, a folder)
/// is one log line and the default window; a failed save is logged and the old file stays as it was.
/// </summary>
public sealed class WindowStateFile(string dataDir, PlatformLog log)
{
    public const string FileName = "window.json";

    /// <summary>The file is some 70 bytes; anything far larger is not one.</summary>
    public const int MaxBytes = 4 * 1024;

    private WindowState? loaded;
    private bool read;

    public string Path { get; } = System.IO.Path.Combine(dataDir, FileName);

    /// <summary>The remembered window; the file is read once.</summary>
    public WindowState? Load()
    {
        if (!read)
        {
            loaded = Read();
            read = true;
        }

        return loaded;
    }

    public void Save(WindowState state)
    {
        ArgumentNullException.ThrowIfNull(state);

        // A window left as it was found needs no rewrite, nor a wait for the disk on the way out.
        if (read && state == loaded)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataDir);

            // Atomic but not flushed to disk: the save runs on the way out, and a window that a
            // power cut sends back to its last place, or to the default, loses nothing.
            AtomicFile.Write(Path, new BytesBody(Json(state)), durable: false);
            (loaded, read) = (state, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window's size and place were not saved to {Path}: {ex.Message}");
        }
    }

    private static byte[] Json(WindowState state)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("x", state.Bounds.X);
            json.WriteNumber("y", state.Bounds.Y);
            json.WriteNumber("width", state.Bounds.Width);
            json.WriteNumber("height", state.Bounds.Height);
            json.WriteBoolean("fullscreen", state.Fullscreen);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private WindowState? Read()
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(Path, MaxBytes, followLinks: false);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window's size and place were not read from {Path} ({ex.Message}); it opens at the default.");
            return null;
        }

        try
        {
            using var json = JsonDocument.Parse(bytes);
            var root = json.RootElement;
            var bounds = new WindowBounds(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32());
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                throw new FormatException("the size is not positive");
            }

            return new WindowState(bounds, root.GetProperty("fullscreen").GetBoolean());
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Error($"The window's size and place in {Path} are not readable ({ex.Message}); it opens at the default.");
            return null;
        }
    }
}
