using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Real folders under a fresh temporary directory; writes can be made to fail as a read-only or full disk does.</summary>
public sealed class TempFileSystem : IFileSystem, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("addon-catalogue-tests-").FullName;

    public TempFileSystem()
    {
        Directory.CreateDirectory(PackagedAssetsPath);
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PackagedAssetsPath => Path.Combine(root, "assets");

    public string PersistentDataPath => Path.Combine(root, "data");

    /// <summary>What a read-only and a full disk throw, for <see cref="WriteFailure"/>.</summary>
    public static TheoryData<Exception> WriteFailures => new()
    {
        new UnauthorizedAccessException("Access to the path is denied."),
        new IOException("No space left on device"),
    };

    /// <summary>Thrown by every write while set.</summary>
    public Exception? WriteFailure { get; set; }

    /// <summary>While set and not signalled, every write waits for it (at most 10 s), as a slow disk would.</summary>
    public ManualResetEventSlim? WriteGate { get; set; }

    public string Combine(string folder, string name) => Path.Combine(folder, name);

    public void WriteFile(string path, ReadBody body, bool durable = true)
    {
        WriteGate?.Wait(TimeSpan.FromSeconds(10));
        if (WriteFailure is not null)
        {
            throw WriteFailure;
        }

        var temporary = path + ".partial";
        body.CopyToNewFile(temporary);
        File.Move(temporary, path, overwrite: true);
    }

    public bool Exists(string? path) => File.Exists(path);

    public string[] DataFiles() => [.. Directory.GetFiles(PersistentDataPath).Select(Path.GetFileName).Order()!];

    public byte[] PutAsset(string name, int seed)
    {
        var bytes = new byte[4096 + seed];
        new Random(seed).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(PackagedAssetsPath, name), bytes);
        return bytes;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
