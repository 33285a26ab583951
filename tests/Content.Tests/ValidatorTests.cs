namespace AddonCatalogue.Content.Tests;

/// <summary>The packs pass the public manifest schema and the game's own validator.</summary>
public sealed class ValidatorTests(ValidatorRuns runs) : IClassFixture<ValidatorRuns>
{
    // Report rows (Test,TestId,Type,...) of these types are failures; warnings and recommendations are not.
    private static readonly string[] FailingTypes = ["\"Error\"", "\"Test fail\""];

    [Fact]
    public async Task Every_manifest_in_every_archive_matches_the_manifest_schema()
    {
        Assert.True(File.Exists(Repo.ManifestSchema), $"Manifest schema not found at {Repo.ManifestSchema}");
        var (exit, output) = await runs.Schema;
        Assert.True(exit == 0, output);

        // 4 archives of two packs each, 1 single pack.
        Assert.Equal(9, output.Split('\n').Count(l => l.StartsWith("ok ", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public async Task An_archive_passes_the_games_validator(string archive)
    {
        var (exit, output, report) = (await runs.Mct)[archive];
        var failures = report.Split('\n').Where(row => FailingTypes.Any(t => row.Split(',').ElementAtOrDefault(2) == t)).ToList();

        Assert.True(report.Length > 0, $"No report written for {archive}:\n{output}");
        Assert.True(failures.Count == 0, $"{archive}:\n{string.Join('\n', failures)}");
        Assert.True(exit == 0, $"mct validate exited {exit} for {archive}:\n{output}");
    }
}
