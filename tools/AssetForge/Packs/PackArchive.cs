using System.IO.Compression;
using System.Text;
using System.Text.Json;
using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// The files of one archive, zipped the same way every time: entries in the order they were
/// added, one fixed timestamp, fixed attributes, stored without recompression (PNGs are
/// already deflated, and stored entries do not depend on the zlib build).
/// </summary>
internal sealed class PackArchive
{
    private static readonly DateTimeOffset Stamp = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly List<(string Name, byte[] Bytes)> entries = [];

    public IReadOnlyList<string> Names => [.. entries.Select(e => e.Name)];

    /// <summary>Adds a JSON file; the text is checked to parse, and line ends are made LF.</summary>
    public PackArchive Json(string name, string json)
    {
        var text = json.ReplaceLineEndings("\n").TrimEnd() + "\n";
        try
        {
            using var _ = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"{name} is not valid JSON: {e.Message}", e);
        }

        return Add(name, Utf8.GetBytes(text));
    }

    public PackArchive Text(string name, string text) =>
        Add(name, Utf8.GetBytes(text.ReplaceLineEndings("\n").TrimEnd() + "\n"));

    public PackArchive Png(string name, PixelImage image) => Add(name, image.ToPng());

    public PackArchive Add(string name, byte[] bytes)
    {
        if (entries.Any(e => e.Name == name))
        {
            throw new InvalidOperationException($"{name} added twice.");
        }

        entries.Add((name, bytes));
        return this;
    }

    /// <summary>Adds every entry of another archive under a folder.</summary>
    public PackArchive Nest(string folder, PackArchive inner)
    {
        foreach (var (name, bytes) in inner.entries)
        {
            Add($"{folder}/{name}", bytes);
        }

        return this;
    }

    public byte[] ToZip()
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true, entryNameEncoding: Utf8))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = Stamp;
                entry.ExternalAttributes = unchecked((int)(0x81A4u << 16)); // regular file, rw-r--r--
                using var body = entry.Open();
                body.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
