using System.Text;
using System.Text.Json.Nodes;

namespace AddonCatalogue.Content.Tests;

/// <summary>The files of one pack inside an archive, by their path inside the pack.</summary>
internal sealed class PackFiles
{
    private readonly Dictionary<string, byte[]> files;

    private PackFiles(string folder, Dictionary<string, byte[]> files)
    {
        Folder = folder;
        this.files = files;
        Manifest = Json("manifest.json");
        IsResources = Manifest["modules"]!.AsArray().Any(m => m!["type"]!.GetValue<string>() == "resources");
    }

    public string Folder { get; }

    public JsonNode Manifest { get; }

    public bool IsResources { get; }

    public IEnumerable<string> Paths => files.Keys;

    /// <summary>Every pack of an archive: each folder that holds a manifest.json.</summary>
    public static List<PackFiles> Of(string archive)
    {
        var entries = Repo.Entries(archive);
        return [.. entries.Keys.Where(k => k.Split('/')[^1] == "manifest.json").Select(k =>
        {
            var folder = k[..^"manifest.json".Length];
            return new PackFiles(folder, entries.Where(e => e.Key.StartsWith(folder, StringComparison.Ordinal))
                .ToDictionary(e => e.Key[folder.Length..], e => e.Value));
        })];
    }

    public static (PackFiles Behaviour, PackFiles Resources) Pair(string archive)
    {
        var packs = Of(archive);
        return (packs.Single(p => !p.IsResources), packs.Single(p => p.IsResources));
    }

    public bool Has(string path) => files.ContainsKey(path);

    public byte[] Bytes(string path) => files[path];

    public JsonNode Json(string path) => JsonNode.Parse(files[path]) ?? throw new InvalidDataException($"{Folder}{path} is empty.");

    public IEnumerable<(string Path, JsonNode Json)> JsonUnder(string folder) =>
        files.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal) && k.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(k => (k, Json(k)));

    /// <summary>The keys of texts/en_US.lang.</summary>
    public Dictionary<string, string> Lang() => Encoding.UTF8.GetString(files["texts/en_US.lang"]).Split('\n')
        .Where(l => l.Contains('=', StringComparison.Ordinal))
        .ToDictionary(l => l[..l.IndexOf('=', StringComparison.Ordinal)], l => l[(l.IndexOf('=', StringComparison.Ordinal) + 1)..]);
}
