using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The folders of one run, made for its faults: an assets folder whose packaged files are copies
/// (one left out or damaged when asked), the data folder, the pictures folder, and the opener that
/// keeps what it is handed. Removed afterwards.
/// </summary>
public sealed class SoakWorld : IDisposable
{
    /// <summary>What a damaged archive holds instead of a zip.</summary>
    public static readonly byte[] Garbage = [.. Enumerable.Range(0, 4096).Select(i => (byte)((i * 37) ^ 0x5A))];

    private readonly FullDiskFolder? fullDisk;

    public SoakWorld(SoakFaults faults, string? fullDiskMount = null)
    {
        ArgumentNullException.ThrowIfNull(faults);
        Faults = faults;
        Root = Path.Combine(Path.GetTempPath(), "addon-catalogue-soak", Guid.NewGuid().ToString("N"));
        AssetsDir = Path.Combine(Root, "assets");
        PicturesDir = Path.Combine(Root, "pictures");
        var packaged = Path.Combine(AssetsDir, LocalFileSystem.PackagedFolderName);
        Directory.CreateDirectory(packaged);
        foreach (var name in PackagedAssets.Names)
        {
            var target = Path.Combine(packaged, name);
            if (name == faults.MissingAsset)
            {
                continue;
            }

            if (name == faults.CorruptAsset)
            {
                File.WriteAllBytes(target, Garbage);
            }
            else
            {
                File.Copy(Path.Combine(PackagedAssets.Folder, name), target);
            }
        }

        PackagedDir = packaged;
        HandedDir = Directory.CreateDirectory(Path.Combine(Root, "handed")).FullName;
        OpenerProgram = faults.Opener == OpenerFault.Missing ? SoakFaults.MissingOpenerPath : WriteOpener(faults.Opener == OpenerFault.Refuses ? 1 : 0);
        switch (faults.DataFolder)
        {
            case DataFolderFault.NotWritable:
                var blocker = Path.Combine(Root, "not-a-folder");
                File.WriteAllText(blocker, "a file where the data folder's parent should be\n");
                DataDir = Path.Combine(blocker, "data");
                break;
            case DataFolderFault.FullDisk:
                fullDisk = new FullDiskFolder(fullDiskMount ?? throw new ArgumentNullException(nameof(fullDiskMount)));
                DataDir = fullDisk.DataDir;
                break;
            default:
                DataDir = Path.Combine(Root, "data");
                break;
        }
    }

    public SoakFaults Faults { get; }

    public string Root { get; }

    public string AssetsDir { get; }

    /// <summary>The run's packaged files: the sources that every copy must equal.</summary>
    public string PackagedDir { get; }

    public string DataDir { get; }

    public string PicturesDir { get; }

    /// <summary>The program the run's opener hands files to (<c>--opener</c>).</summary>
    public string OpenerProgram { get; }

    /// <summary>Where the opener keeps one record per call: what it was given and, for a file, a copy of its bytes.</summary>
    public string HandedDir { get; }

    /// <summary>Every call of the opener so far, oldest first: its record's name, what it was given, and a file's bytes.</summary>
    public IEnumerable<(string Record, string Given, byte[]? Bytes)> Handed() =>
        Directory.GetFiles(HandedDir, "call.*")
            .Where(f => !f.EndsWith(".bytes", StringComparison.Ordinal))
            .OrderBy(File.GetLastWriteTimeUtc)
            .Select(f => (Path.GetFileName(f), File.ReadAllText(f), File.Exists(f + ".bytes") ? File.ReadAllBytes(f + ".bytes") : null));

    /// <summary>
    /// An opener that keeps a copy of each file it is handed (or the text of an address or folder)
    /// and then accepts or refuses it with <paramref name="exitCode"/>, as the game's opener would.
    /// </summary>
    private string WriteOpener(int exitCode)
    {
        var path = Path.Combine(Root, "opener");
        File.WriteAllText(path, $$"""
            #!/bin/sh
            record=$(mktemp '{{HandedDir}}/call.XXXXXXXXXX') || exit 3
            if [ -f "$1" ]; then cp -- "$1" "$record.bytes" || exit 3; fi
            printf '%s' "$1" > "$record"
            exit {{exitCode}}

            """);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }

    public void Dispose()
    {
        fullDisk?.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A later run uses a folder of its own.
        }
    }
}
