namespace AddonCatalogue.Platform.Files;

/// <summary>The folders the app reads and writes, and whole-file operations on them.</summary>
public interface IFileSystem
{
    /// <summary>The folder of the files packaged with the app (archives, skins).</summary>
    string PackagedAssetsPath { get; }

    /// <summary>The app's own folder that lasts between launches.</summary>
    string PersistentDataPath { get; }

    string Combine(string folder, string name);

    /// <summary>
    /// Writes the whole body as the file, atomically: a reader sees the old file or the new one,
    /// never a part, and on failure the old one stays as it was.
    /// </summary>
    /// <param name="durable">
    /// Also flush it to disk before it takes the name, so that it survives a power loss. Files that
    /// can be made again from the packaged ones (copies handed to the game) pass false and skip
    /// the flush; the user's own data keeps it.
    /// </param>
    void WriteFile(string path, ReadBody body, bool durable = true);

    /// <summary>True when an accessible file exists at the path.</summary>
    bool Exists(string? path);
}
