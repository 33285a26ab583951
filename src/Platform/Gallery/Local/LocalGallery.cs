using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform.Gallery.Local;

/// <summary>
/// Saves pictures into the user's pictures folder, one folder per album. A name taken by a
/// different file gets a numbered variant ("Skin1 (1).png"); the same bytes already saved under
/// a name count as saved there; nothing is overwritten; writes are atomic. Saves run off the main
/// thread; outcomes are logged and reported on the main thread, never thrown. A save reads the
/// album's folder at most once, and not at all while what an earlier save or look-ahead read of
/// it still holds.
/// </summary>
public sealed class LocalGallery : IGallery
{
    /// <summary>How many numbered variants are tried before a save gives up.</summary>
    public const int MaxVariants = TakenVariants.MaxVariants;

    private const int RememberedNames = 8;

    private readonly Runtime runtime;
    private readonly Lock saving = new();
    private readonly List<TakenVariants> looks = [];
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

    /// <summary>How often the albums' folders were read, by saves and look-aheads.</summary>
    internal int FolderReads { get; private set; }

    public void SaveImage(byte[] bytes, string album, string fileName, Action<GallerySaveResult>? done = null)
    {
        pending++;
        runtime.TrackBackground(Task.Run(() => Save(bytes, album, fileName)).ContinueWith(
            task => runtime.Post(() => Report(Outcome(task), album, fileName, done)),
            TaskScheduler.Default));
    }

    /// <summary>
    /// Reads in the background what the album holds under the name, so that a save of it soon
    /// after need not read the folder; the task ends once that is done, or has failed quietly.
    /// </summary>
    public Task Prepare(string album, string fileName)
    {
        var task = Task.Run(() => LookAhead(album, fileName));
        runtime.TrackBackground(task);
        return task;
    }

    void IGallery.Prepare(string album, string fileName) => Prepare(album, fileName);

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

        if (NameProblem(album, fileName) is { } problem)
        {
            return GallerySaveResult.Failure(problem);
        }

        try
        {
            var folder = AlbumFolder(album!);
            Directory.CreateDirectory(folder);
            lock (saving)
            {
                return SaveUnderFreeName(Look(folder, fileName!), bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return GallerySaveResult.Failure(ex.Message);
        }
    }

    private void LookAhead(string album, string fileName)
    {
        if (NameProblem(album, fileName) is not null)
        {
            return;
        }

        try
        {
            lock (saving)
            {
                Look(AlbumFolder(album), fileName);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The save reads the album again and reports what fails then.
        }
    }

    /// <summary>
    /// The first variant that is free or holds the same bytes. What the look says is checked as the
    /// save goes: a name thought free is written only while it still is, and a look that was wrong
    /// is not kept.
    /// </summary>
    private GallerySaveResult SaveUnderFreeName(TakenVariants look, byte[] bytes)
    {
        var before = look.Stamp;
        for (var n = 0; n <= MaxVariants; n++)
        {
            var length = look.LengthOf(n);
            if (length is not null && length != bytes.Length)
            {
                continue;
            }

            var path = look.PathOf(n);
            if (AtomicFile.TryWriteNew(path, bytes))
            {
                var after = FolderStamp.Of(look.Folder);
                foreach (var other in looks.Where(l => l != look && l.Folder == look.Folder))
                {
                    other.Saw(look.Name(n), bytes.Length, before, after);
                }

                look.Holds(n, bytes.Length, after);
                return GallerySaveResult.Success(path);
            }

            if (length is null)
            {
                looks.Remove(look);
            }

            // A name taken since the folder was read may hold the same bytes too.
            if (HoldsSameBytes(path, bytes))
            {
                return GallerySaveResult.Success(path);
            }
        }

        return GallerySaveResult.Failure($"every name from '{look.Name(0)}' to '{look.Name(MaxVariants)}' is taken");
    }

    /// <summary>
    /// What the album holds under the name: the look kept from before while the folder's stamp
    /// still holds, else a new read of the folder. The last few names' looks are kept.
    /// </summary>
    private TakenVariants Look(string folder, string fileName)
    {
        var baseName = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        var kept = looks.FindIndex(l => l.Folder == folder && l.BaseName == baseName && l.Extension == extension);
        if (kept >= 0)
        {
            if (looks[kept].IsCurrent())
            {
                return looks[kept];
            }

            looks.RemoveAt(kept);
        }

        FolderReads++;
        var look = TakenVariants.Read(folder, baseName, extension);
        if (looks.Count == RememberedNames)
        {
            looks.RemoveAt(0);
        }

        looks.Add(look);
        return look;
    }

    private static string? NameProblem(string? album, string? fileName)
    {
        if (CheckName(album, "album") is { } albumProblem)
        {
            return albumProblem;
        }

        if (CheckName(fileName, "file name") is { } nameProblem)
        {
            return nameProblem;
        }

        return Path.GetFileNameWithoutExtension(fileName!).Length == 0
            ? $"the file name '{fileName}' has no name before its extension"
            : null;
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
