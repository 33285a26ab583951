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

    /// <summary>Atomic: on failure the old file is intact, no temporary file stays, and the exception propagates.</summary>
    public void WriteFile(string path, ReadBody body, bool durable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        AtomicFile.Write(path, body, durable);
    }

    public bool Exists(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);
}
