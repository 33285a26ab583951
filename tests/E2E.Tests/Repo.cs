namespace AddonCatalogue.E2E.Tests;

/// <summary>Files of the repository these tests were built from.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    /// <summary>A packaged asset as committed, which the program's copies must match byte for byte.</summary>
    public static byte[] Packaged(string name) => File.ReadAllBytes(Path.Combine(Root, "assets", "packaged", name));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "AddonCatalogue.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No repository above {AppContext.BaseDirectory}.");
    }
}
