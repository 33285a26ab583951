namespace AddonCatalogue.E2E.Tests;

/// <summary>A fresh folder for one run of the program, removed afterwards.</summary>
public sealed class RunFolder : IDisposable
{
    public RunFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "e2e-" + Guid.NewGuid().ToString("N"));

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A helper program may still hold a file; the system cleans its temp folder.
        }
    }
}
