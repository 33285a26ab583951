namespace AddonCatalogue.TestSupport;

/// <summary>A fresh folder, removed afterwards.</summary>
public sealed class TempDir(string prefix = "addon-catalogue-tests-") : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a file of that name in the folder; its full path.</summary>
    public string File(string name, string content)
    {
        var file = this[name];
        System.IO.File.WriteAllText(file, content);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A program a test started may still hold a file; the system cleans its temporary folder.
        }
    }
}
