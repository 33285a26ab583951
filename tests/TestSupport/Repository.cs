namespace AddonCatalogue.TestSupport;

/// <summary>The checkout these tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>The folder of the packaged files as committed, which the program's copies must match byte for byte.</summary>
    public static string Packaged => Path.Combine(Assets, "packaged");

    public static byte[] PackagedFile(string name) => File.ReadAllBytes(Path.Combine(Packaged, name));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "AddonCatalogue.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("AddonCatalogue.slnx not found above " + AppContext.BaseDirectory);
    }
}
