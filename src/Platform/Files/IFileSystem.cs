namespace AddonCatalogue.Platform.Files;

/// <summary>The folders the app reads and writes, and whole-file operations on them.</summary>
public interface IFileSystem
{
    /// <summary>The folder of the files packaged with the app (archives, skins).</summary>
    string PackagedAssetsPath { get; }

    /// <summary>The app's own folder that lasts between launches.</summary>
    string PersistentDataPath { get; }

    string Combine(string folder, string name);

    /// <summary>Writes the whole file atomically: a reader sees the old file or the new one, never a part.</summary>
    void WriteAllBytes(string path, byte[] bytes);

    /// <summary>True when an accessible file exists at the path.</summary>
    bool Exists(string? path);
}
