using System.Globalization;
using System.IO.Enumeration;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform.Gallery.Local;

/// <summary>
/// Saves pictures into the user's pictures folder, one folder per album. A name taken by a
/// different file gets a numbered variant ("Skin1 (1).png"); the same bytes already saved under
/// a name count as saved there; nothing is overwritten; writes are atomic. Saves run off the main
/// thread; outcomes are logged and reported on the main thread, never thrown.
/// </summary>
public sealed class LocalGallery : IGallery
{
    /// <summary>How many numbered variants are tried before a save gives up.</summary>
    public const int MaxVariants = 99_999;

    private readonly Runtime runtime;
    private readonly Lock saving = new();
    private int pending;

    public LocalGallery(Runtime runtime, string picturesFolder)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        ArgumentException.ThrowIfNullOrEmpty(picturesFolder);
        PicturesFolder = Path.GetFullPath(picturesFolder);
    }

    public string PicturesFolder { get; }

    /// <summary>The folder an album's pictures go to.</summary>
    public string AlbumFolder(string album) => Path.Combine(PicturesFolder, album);

    /// <summary>Saves asked for whose outcome has not yet been reported.</summary>
    public int PendingSaves => pending;

    public void SaveImage(byte[] bytes, string album, string fileName, Action<GallerySaveResult>? done = null)
    {
        pending++;
        runtime.TrackBackground(Task.Run(() => Save(bytes, album, fileName)).ContinueWith(
            task => runtime.Post(() => Report(Outcome(task), album, fileName, done)),
            TaskScheduler.Default));
    }

    private void Report(GallerySaveResult result, string album, string fileName, Action<GallerySaveResult>? done)
    {
        pending--;
        if (result.Saved)
        {
            runtime.Platform.Log.Info($"Gallery: saved '{fileName}' in album '{album}' as {result.Path}");
        }
        else
        {
            runtime.Platform.Log.Error($"Gallery: could not save '{fileName}' in album '{album}': {result.Error}");
        }

        if (done is not null)
        {
            runtime.Invoke(() => done(result), "gallery save notice");
        }
    }

    private static GallerySaveResult Outcome(Task<GallerySaveResult> task) =>
        task.IsCompletedSuccessfully
            ? task.Result
            : GallerySaveResult.Failure(task.Exception?.InnerException?.Message ?? "the save was interrupted");

    private GallerySaveResult Save(byte[]? bytes, string? album, string? fileName)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return GallerySaveResult.Failure("there are no image bytes to save");
        }

        if (CheckName(album, "album") is { } albumProblem)
        {
            return GallerySaveResult.Failure(albumProblem);
        }

        if (CheckName(fileName, "file name") is { } nameProblem)
        {
            return GallerySaveResult.Failure(nameProblem);
        }

        var baseName = Path.GetFileNameWithoutExtension(fileName!);
        if (baseName.Length == 0)
        {
            return GallerySaveResult.Failure($"the file name '{fileName}' has no name before its extension");
        }

        try
        {
            var folder = AlbumFolder(album!);
            Directory.CreateDirectory(folder);
            lock (saving)
            {
                return SaveUnderFreeName(folder, baseName, Path.GetExtension(fileName!), bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return GallerySaveResult.Failure(ex.Message);
        }
    }

    private static GallerySaveResult SaveUnderFreeName(string folder, string baseName, string extension, byte[] bytes)
    {
        var taken = TakenVariants(folder, baseName, extension, bytes.Length);
        for (var n = 0; n <= MaxVariants; n++)
        {
            var isTaken = taken.TryGetValue(n, out var sameLength);
            if (isTaken && !sameLength)
            {
                continue;
            }

            // A name taken since the folder was read may hold the same bytes too.
            var path = Path.Combine(folder, VariantName(baseName, extension, n));
            if ((!isTaken && AtomicFile.TryWriteNew(path, bytes)) || HoldsSameBytes(path, bytes))
            {
                return GallerySaveResult.Success(path);
            }
        }

        return GallerySaveResult.Failure($"every name from '{baseName}{extension}' to '{baseName} ({MaxVariants}){extension}' is taken");
    }

    private static string VariantName(string baseName, string extension, int n) =>
        n == 0 ? baseName + extension : $"{baseName} ({n}){extension}";

    /// <summary>
    /// The variants of the name that are taken, from one read of the folder, each with whether it
    /// is as long as the picture (only those can hold the same bytes). A folder that cannot be
    /// listed (one that may be written but not read) is probed name by name instead.
    /// </summary>
    private static Dictionary<int, bool> TakenVariants(string folder, string baseName, string extension, long length)
    {
        var taken = new Dictionary<int, bool>();
        var entries = new FileSystemEnumerable<(int N, bool SameLength)>(
            folder,
            (ref FileSystemEntry entry) => Variant(entry.FileName, baseName, extension) is var n and >= 0
                ? (n, !entry.IsDirectory && entry.Length == length)
                : (-1, false),
            new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false });
        try
        {
            foreach (var (n, sameLength) in entries)
            {
                if (n >= 0)
                {
                    taken[n] = sameLength;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            taken.Clear();
        }

        return taken;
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

    private static bool HoldsSameBytes(string path, byte[] bytes)
    {
        var info = new FileInfo(path);
        return info.Exists && info.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }

    private static string? CheckName(string? name, string what)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return $"no {what} was given";
        }

        if (name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return $"the {what} '{name}' cannot name a file";
        }

        return null;
    }
}
