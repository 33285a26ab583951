using System.IO.Compression;

namespace AddonCatalogue.Content.Tests;

/// <summary>Paths of the repository and the packaged archives the checks look at.</summary>
internal static class Repo
{
    public static string Root => Repository.Root;

    public static string Assets => Repository.Assets;

    public static string Packaged => Repository.Packaged;

    public static string Validators => Path.Combine(Root, "tools", "validators");

    /// <summary>The manifest schema, kept in the repository beside its licence.</summary>
    public static string ManifestSchema => Path.Combine(Validators, "schemas", "bedrock-manifest.schema.json");

    public static readonly string[] Archives =
        ["dfxefcrat.mcaddon", "Sedivv.mcaddon", "Tbdsamonst.mcaddon", "Bigglassmo.mcpack", "furn.mcpack"];

    public static TheoryData<string> ArchiveNames => [.. Archives];

    public static string Archive(string name) => Path.Combine(Packaged, name);

    /// <summary>Every entry of an archive by its name.</summary>
    public static Dictionary<string, byte[]> Entries(string name)
    {
        using var zip = ZipFile.OpenRead(Archive(name));
        return zip.Entries.Where(e => !e.FullName.EndsWith('/')).ToDictionary(e => e.FullName, e =>
        {
            using var s = e.Open();
            using var m = new MemoryStream();
            s.CopyTo(m);
            return m.ToArray();
        });
    }
}
