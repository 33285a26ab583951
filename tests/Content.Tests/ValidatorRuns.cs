using System.IO.Compression;
using System.Text.Json;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// Runs the game's validator, the manifest schema check and the strict checks over all five
/// archives once, in parallel (each run has its own output folder), so the theories only read the results.
/// </summary>
public sealed class ValidatorRuns : IDisposable
{
    private readonly TempDir _temp = new();
    private readonly Lazy<Task<Dictionary<string, (int Exit, string Output, string Report)>>> _mct;
    private readonly Lazy<Task<(int Exit, string Output)>> _schema;
    private readonly Lazy<Task<JsonElement>> _strict;
    private readonly Lazy<string[]> _extracted;

    public ValidatorRuns()
    {
        _mct = new(RunMctAsync);
        _schema = new(RunSchemaAsync);
        _strict = new(RunStrictAsync);
        _extracted = new(Extract);
    }

    public Task<Dictionary<string, (int Exit, string Output, string Report)>> Mct => _mct.Value;

    public Task<(int Exit, string Output)> Schema => _schema.Value;

    /// <summary>The strict checks' findings by archive name (see tools/validators/check-packs.mjs).</summary>
    public Task<JsonElement> Strict => _strict.Value;

    public void Dispose() => _temp.Dispose();

    private async Task<Dictionary<string, (int, string, string)>> RunMctAsync()
    {
        var runs = Repo.Archives.Select(async name =>
        {
            var outDir = Path.Combine(_temp.Path, "mct", name);
            var (exit, output) = await NodeTool.RunAsync(
                "npx", "--no", "mct", "validate", "main", "--if", Repo.Archive(name), "--isolated", "-o", outDir, "-y");
            var report = Directory.Exists(outDir)
                ? string.Concat(Directory.GetFiles(outDir, "*.csv").Select(File.ReadAllText))
                : string.Empty;
            return (name, (exit, output, report));
        });
        return (await Task.WhenAll(runs)).ToDictionary(r => r.name, r => r.Item2);
    }

    private string[] Extract() => [.. Repo.Archives.Select(name =>
    {
        var dir = Path.Combine(_temp.Path, "extracted", name);
        ZipFile.ExtractToDirectory(Repo.Archive(name), dir);
        return dir;
    })];

    private Task<(int, string)> RunSchemaAsync() =>
        NodeTool.RunAsync("node", ["validate-manifests.mjs", Repo.ManifestSchema, .. _extracted.Value]);

    private async Task<JsonElement> RunStrictAsync()
    {
        var path = Path.Combine(_temp.Path, "strict.json");
        var (exit, output) = await NodeTool.RunAsync("node", ["check-packs.mjs", path, .. _extracted.Value]);
        Assert.True(exit == 0, $"check-packs.mjs exited {exit}:\n{output}");
        using var report = JsonDocument.Parse(File.ReadAllBytes(path));
        return report.RootElement.Clone();
    }
}
