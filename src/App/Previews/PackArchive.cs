using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// One packaged add-on archive, opened for reading its files by name. Opening refuses a damaged
/// zip, too many entries and any name that climbs out of the archive (<c>..</c>, a leading
/// slash); each read is bounded by <see cref="PreviewLimits"/>, counted on the bytes actually
/// unpacked, so a file that claims a small size and unpacks forever is stopped too.
/// </summary>
public sealed class PackArchive : IDisposable
{
    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        MaxDepth = PreviewLimits.MaxJsonDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly ZipArchive zip;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    private long read;

    private PackArchive(ZipArchive zip)
    {
        this.zip = zip;
        if (zip.Entries.Count > PreviewLimits.MaxEntries)
        {
            throw new PreviewException($"the archive has {zip.Entries.Count} files, more than {PreviewLimits.MaxEntries}");
        }

        foreach (var entry in zip.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            if (name.StartsWith('/') || name.Contains(':', StringComparison.Ordinal) || name.Split('/').Any(part => part == ".."))
            {
                throw new PreviewException($"the archive holds an unsafe name '{entry.FullName}'");
            }

            if (!name.EndsWith('/'))
            {
                entries[name] = entry;
            }
        }
    }

    public IEnumerable<string> Names => entries.Keys;

    public static PackArchive Open(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > PreviewLimits.MaxArchiveBytes)
        {
            throw new PreviewException($"the archive is {bytes.Length} bytes, more than {PreviewLimits.MaxArchiveBytes}");
        }

        try
        {
            return new PackArchive(new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read));
        }
        catch (InvalidDataException ex)
        {
            throw new PreviewException($"not a readable zip archive ({ex.Message})");
        }
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The whole file, or a <see cref="PreviewException"/> when it is missing, damaged or too large.</summary>
    public byte[] Read(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            throw new PreviewException($"'{name}' is missing");
        }

        if (entry.Length > PreviewLimits.MaxEntryBytes || entry.Length > Math.Max(1024, entry.CompressedLength * PreviewLimits.MaxCompressionRatio))
        {
            throw new PreviewException($"'{name}' unpacks to {entry.Length} bytes from {entry.CompressedLength}: a zip bomb");
        }

        var limit = (int)Math.Min(PreviewLimits.MaxEntryBytes, PreviewLimits.MaxReadBytes - read);
        var buffer = new byte[Math.Min(entry.Length, limit) + 1];
        var length = 0;
        try
        {
            using var stream = entry.Open();
            while (length < buffer.Length && stream.Read(buffer, length, buffer.Length - length) is var n and > 0)
            {
                length += n;
            }
        }
        catch (InvalidDataException ex)
        {
            throw new PreviewException($"'{name}' is damaged ({ex.Message})");
        }

        if (length > entry.Length || length > limit)
        {
            throw new PreviewException($"'{name}' unpacks to more than it claims: a zip bomb");
        }

        read += length;
        return buffer.AsSpan(0, length).ToArray();
    }

    /// <summary>A JSON file, parsed with a bounded depth.</summary>
    public JsonDocument ReadJson(string name)
    {
        var bytes = Read(name);
        try
        {
            var text = bytes.AsMemory();
            return JsonDocument.Parse(text.Span.StartsWith(Encoding.UTF8.Preamble) ? text[3..] : text, JsonOptions);
        }
        catch (JsonException ex)
        {
            throw new PreviewException($"'{name}' is not valid JSON ({ex.Message})");
        }
    }

    public void Dispose() => zip.Dispose();
}
