using System.IO.Compression;
using System.Text.Json;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// Runs the game's validator, the manifest schema check and the strict checks over all five
/// archives once, in parallel (each run has its own output folder), so the theories only read the results.
/// </summary>
public sealed class ValidatorRuns : IDisposable
{
    private readonly TempDir temp = new();
    private readonly Lazy<Task<Dictionary<string, (int Exit, string Output, string Report)>>> mct;
    private readonly Lazy<Task<(int Exit, string Output)>> schema;
    private readonly Lazy<Task<JsonElement>> strict;
    private readonly Lazy<string[]> extracted;

    public ValidatorRuns()
    {
        mct = new(RunMctAsync);
        schema = new(RunSchemaAsync);
        strict = new(RunStrictAsync);
        extracted = new(Extract);
    }

    public Task<Dictionary<string, (int Exit, string Output, string Report)>> Mct => mct.Value;

    public Task<(int Exit, string Output)> Schema => schema.Value;

    /// <summary>The strict checks' findings by archive name (see tools/validators/check-packs.mjs).</summary>
    public Task<JsonElement> Strict => strict.Value;

    public void Dispose() => temp.Dispose();

    private async Task<Dictionary<string, (int, string, string)>> RunMctAsync()
    {
        // The validator keeps its settings under the home folder, so it gets one of its own, and it
        // looks up the game's latest version online unless one is given: the version it falls back
        // to offline, so that every run checks against the same one and none reaches the network.
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = Path.Combine(temp.Path, "mct-home"),
            ["MCT_TEST_PINNED_MC_VERSION"] = "1.26.0",
            ["MCT_TEST_PINNED_MC_PREVIEW_VERSION"] = "1.26.10.27",
        };
        var cli = Path.Combine("node_modules", "@minecraft", "creator-tools", "cli", "index.mjs");
        var runs = Repo.Archives.Select(async name =>
        {
            var outDir = Path.Combine(temp.Path, "mct", name);
            var (exit, output) = await NodeTool.RunAsync(
                "node", [cli, "validate", "main", "--if", Repo.Archive(name), "--isolated", "-o", outDir, "-y"], environment);
            var report = Directory.Exists(outDir)
                ? string.Concat(Directory.GetFiles(outDir, "*.csv").Select(File.ReadAllText))
                : string.Empty;
            return (name, (exit, output, report));
        });
        return (await Task.WhenAll(runs)).ToDictionary(r => r.name, r => r.Item2);
    }

    private string[] Extract() => [.. Repo.Archives.Select(name =>
    {
        // A folder named with the words the diagnoser reads pack kinds from, so a check that looks at
        // where an archive was extracted rather than at what it holds fails every time, not by chance.
        var dir = Path.Combine(temp.Path, "world_template db wp bp", name);
        ZipFile.ExtractToDirectory(Repo.Archive(name), dir);
        return dir;
    })];

    private Task<(int, string)> RunSchemaAsync() =>
        NodeTool.RunAsync("node", ["validate-manifests.mjs", Repo.ManifestSchema, .. extracted.Value]);

    private async Task<JsonElement> RunStrictAsync()
    {
        var path = Path.Combine(temp.Path, "strict.json");
        var (exit, output) = await NodeTool.RunAsync("node", ["check-packs.mjs", path, .. extracted.Value]);
        Assert.True(exit == 0, $"check-packs.mjs exited {exit}:\n{output}");
        using var report = JsonDocument.Parse(File.ReadAllBytes(path));
        return report.RootElement.Clone();
    }
}
