namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// The desktop's folders: packaged files under "&lt;assets&gt;/packaged", the persistent data
/// folder as given; whole-file writes are atomic.
/// </summary>
public sealed class LocalFileSystem : IFileSystem
{
    public const string PackagedFolderName = "packaged";

    public LocalFileSystem(string assetsFolder, string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsFolder);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        AssetsPath = Path.GetFullPath(assetsFolder);
        PackagedAssetsPath = Path.Combine(AssetsPath, PackagedFolderName);
        PersistentDataPath = Path.GetFullPath(dataFolder);
    }

    /// <summary>The assets folder: packaged files and the pictures that sprites name.</summary>
    public string AssetsPath { get; }

    public string PackagedAssetsPath { get; }

    public string PersistentDataPath { get; }

    public string Combine(string folder, string name) => Path.Join(folder, name);

    /// <summary>
    /// Atomic: on failure the old file is intact, no temporary file stays, and the exception
    /// propagates. A data folder removed while the program runs is made again first.
    /// </summary>
    public void WriteFile(string path, ReadBody body, bool durable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            AtomicFile.Write(path, body, durable);
        }
        catch (DirectoryNotFoundException) when (IsInMissingDataFolder(path) && TryMakeDataFolder())
        {
            AtomicFile.Write(path, body, durable);
        }
    }

    private bool IsInMissingDataFolder(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) == PersistentDataPath && !Directory.Exists(PersistentDataPath);

    /// <summary>False when it cannot be made (a file in its way): the first failure is the one to report.</summary>
    private bool TryMakeDataFolder()
    {
        try
        {
            Directory.CreateDirectory(PersistentDataPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public bool Exists(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);
}
