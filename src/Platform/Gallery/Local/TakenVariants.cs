using System.Globalization;
using System.IO.Enumeration;

namespace AddonCatalogue.Platform.Gallery.Local;

/// <summary>
/// The numbered variants of one file name that an album holds, from one read of the folder, with
/// their lengths (only a variant as long as a picture can hold its bytes) and the folder's stamp
/// from just before the read. While the stamp holds, a later save into the album walks these
/// instead of reading the folder again. A stamp does not show a file rewritten in place, so what
/// this says is a guess that a save checks as it writes: a name thought free is written only if
/// still free, and bytes thought the same are compared on disk.
/// </summary>
internal sealed class TakenVariants
{
    /// <summary>How many numbered variants are tried before a save gives up.</summary>
    public const int MaxVariants = 99_999;

    /// <summary>The length of a variant that is no file (a folder, say): it holds no picture.</summary>
    public const long NotAFile = -1;

    private const long Free = -2;

    /// <summary>By variant number, so that a save's walk reads them in order.</summary>
    private long[] lengths;

    private TakenVariants(string folder, string baseName, string extension, FolderStamp stamp, long[] lengths, bool listed)
    {
        Folder = folder;
        BaseName = baseName;
        Extension = extension;
        Stamp = stamp;
        this.lengths = lengths;
        Listed = listed;
    }

    public string Folder { get; }

    public string BaseName { get; }

    public string Extension { get; }

    public FolderStamp Stamp { get; private set; }

    /// <summary>False when the folder could not be listed (one that may be written but not read): every name is then tried in turn.</summary>
    public bool Listed { get; }

    /// <summary>
    /// Reads the folder once. A folder that cannot be listed yields an empty, unlisted set; a
    /// missing one an empty set whose stamp changes once the folder is made.
    /// </summary>
    public static TakenVariants Read(string folder, string baseName, string extension)
    {
        var stamp = FolderStamp.Of(folder);
        if (!stamp.Exists)
        {
            return new TakenVariants(folder, baseName, extension, stamp, [], listed: true);
        }

        var entries = new FileSystemEnumerable<(int N, long Length)>(
            folder,
            (ref FileSystemEntry entry) => Variant(entry.FileName, baseName, extension) is var n and >= 0
                ? (n, entry.IsDirectory ? NotAFile : entry.Length)
                : (-1, NotAFile),
            new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false });
        var found = new List<(int N, long Length)>();
        try
        {
            found.AddRange(entries.Where(e => e.N >= 0));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new TakenVariants(folder, baseName, extension, stamp, [], listed: false);
        }

        var lengths = new long[found.Count == 0 ? 0 : found.Max(e => e.N) + 1];
        Array.Fill(lengths, Free);
        foreach (var (n, length) in found)
        {
            lengths[n] = length;
        }

        return new TakenVariants(folder, baseName, extension, stamp, lengths, listed: true);
    }

    /// <summary>Whether the folder is as it was at the read (or at the last save that kept this up to date).</summary>
    public bool IsCurrent() => Listed && FolderStamp.Of(Folder) == Stamp;

    public string Name(int n) => n == 0 ? BaseName + Extension : string.Create(CultureInfo.InvariantCulture, $"{BaseName} ({n}){Extension}");

    public string PathOf(int n) => Path.Combine(Folder, Name(n));

    /// <summary>The length of variant <paramref name="n"/> at the read, or null when the name was free.</summary>
    public long? LengthOf(int n) => n < lengths.Length && lengths[n] != Free ? lengths[n] : null;

    /// <summary>A variant now holds a file of that length, as the folder's stamp after the change says.</summary>
    public void Holds(int n, long length, FolderStamp after)
    {
        Set(n, length);
        Stamp = after;
    }

    /// <summary>
    /// Another name's save put <paramref name="fileName"/> into the folder, moving its stamp from
    /// <paramref name="before"/> to <paramref name="after"/>: a set that was current stays so.
    /// </summary>
    public void Saw(string fileName, long length, FolderStamp before, FolderStamp after)
    {
        if (Stamp != before)
        {
            return;
        }

        if (Variant(fileName, BaseName, Extension) is var n and >= 0)
        {
            Set(n, length);
        }

        Stamp = after;
    }

    private void Set(int n, long length)
    {
        if (n >= lengths.Length)
        {
            var grown = new long[Math.Clamp(lengths.Length * 2, n + 1, MaxVariants + 1)];
            Array.Fill(grown, Free, lengths.Length, grown.Length - lengths.Length);
            lengths.CopyTo(grown, 0);
            lengths = grown;
        }

        lengths[n] = length;
    }

    /// <summary>Which variant of the name <paramref name="fileName"/> is: 0 for the name itself, n for "name (n)", -1 for none.</summary>
    private static int Variant(ReadOnlySpan<char> fileName, string baseName, string extension)
    {
        if (!fileName.StartsWith(baseName, StringComparison.Ordinal) || !fileName.EndsWith(extension, StringComparison.Ordinal)
            || fileName.Length < baseName.Length + extension.Length)
        {
            return -1;
        }

        var middle = fileName[baseName.Length..^extension.Length];
        if (middle.IsEmpty)
        {
            return 0;
        }

        // " (n)" with n written as the saves write it: no sign, no leading zero.
        if (middle.Length < 4 || !middle.StartsWith(" (", StringComparison.Ordinal) || middle[^1] != ')' || middle[2] == '0')
        {
            return -1;
        }

        var digits = middle[2..^1];
        foreach (var c in digits)
        {
            if (!char.IsAsciiDigit(c))
            {
                return -1;
            }
        }

        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= MaxVariants ? n : -1;
    }
}
