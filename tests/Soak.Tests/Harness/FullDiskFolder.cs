namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// A data folder on the small tmpfs that .ci/run mounts, with the rest of that file system taken
/// by a filler file, so every write into the folder meets a full disk. Removed afterwards.
/// </summary>
public sealed class FullDiskFolder : IDisposable
{
    /// <summary>Where .ci/run mounts the tmpfs.</summary>
    public const string DefaultMount = "/tmp/addon-catalogue-full";

    /// <summary>Points at another mounted small file system instead of <see cref="DefaultMount"/>.</summary>
    public const string MountVariable = "ADDON_CATALOGUE_FULL_DISK";

    private readonly string runFolder;
    private readonly string filler;

    public FullDiskFolder(string mount)
    {
        var id = Guid.NewGuid().ToString("N");
        runFolder = Path.Combine(mount, id);
        filler = Path.Combine(mount, id + ".fill");
        DataDir = Path.Combine(runFolder, "data");
        Directory.CreateDirectory(DataDir);
        Fill();
    }

    public string DataDir { get; }

    /// <summary>The mount to use, or null when none is mounted there (a machine without root).</summary>
    public static string? FindMount()
    {
        var path = Path.GetFullPath(Environment.GetEnvironmentVariable(MountVariable) is { Length: > 0 } set ? set : DefaultMount);
        if (!File.Exists("/proc/self/mounts"))
        {
            return null;
        }

        var mounted = File.ReadLines("/proc/self/mounts")
            .Select(line => line.Split(' '))
            .Any(fields => fields.Length > 1 && fields[1] == path);
        return mounted ? path : null;
    }

    /// <summary>The reason a full-disk case cannot run here.</summary>
    public static string MissingMountMessage =>
        $"no small file system is mounted at {DefaultMount} (or at ${MountVariable}); .ci/run mounts a 64 KiB tmpfs there as root: " +
        $"mkdir -p {DefaultMount} && mount -t tmpfs -o size=64k tmpfs {DefaultMount}";

    public void Dispose()
    {
        File.Delete(filler);
        Directory.Delete(runFolder, recursive: true);
    }

    private void Fill()
    {
        var block = new byte[4096];
        using var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough);
        var size = block.Length;
        while (size > 0)
        {
            try
            {
                stream.Write(block, 0, size);
                stream.Flush();
            }
            catch (IOException)
            {
                size /= 2;
            }
        }
    }
}
