using System.IO.Compression;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// Runs the game's validator and the schema check over all five archives once, in parallel
/// (each run has its own output folder), so the theories only read the results.
/// </summary>
public sealed class ValidatorRuns : IDisposable
{
    private readonly TempDir _temp = new();
    private readonly Lazy<Task<Dictionary<string, (int Exit, string Output, string Report)>>> _mct;
    private readonly Lazy<Task<(int Exit, string Output)>> _schema;

    public ValidatorRuns()
    {
        _mct = new(RunMctAsync);
        _schema = new(RunSchemaAsync);
    }

    public Task<Dictionary<string, (int Exit, string Output, string Report)>> Mct => _mct.Value;

    public Task<(int Exit, string Output)> Schema => _schema.Value;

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

    private async Task<(int, string)> RunSchemaAsync()
    {
        var folders = Repo.Archives.Select(name =>
        {
            var dir = Path.Combine(_temp.Path, "extracted", name);
            ZipFile.ExtractToDirectory(Repo.Archive(name), dir);
            return dir;
        }).ToArray();
        return await NodeTool.RunAsync("node", ["validate-manifests.mjs", Repo.ManifestSchema, .. folders]);
    }
}
