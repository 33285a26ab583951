using System.Text.Json;
using Xunit.Abstractions;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// The stricter checks the game's validator lets through: the diagnoser over each archive's packs
/// together, a schema for every JSON file by its type, and the scripts against their typings.
/// </summary>
public sealed class StrictCheckTests(ValidatorRuns runs, ITestOutputHelper output) : IClassFixture<ValidatorRuns>
{
    private async Task<JsonElement> FindingsOf(string archive) => (await runs.Strict).GetProperty(archive);

    private static string Lines(IEnumerable<JsonElement> rows, Func<JsonElement, string> line) => string.Join('\n', rows.Select(line));

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public async Task The_diagnoser_finds_no_error_over_the_archives_packs_together(string archive)
    {
        var findings = await FindingsOf(archive);
        var all = findings.GetProperty("diagnostics").EnumerateArray().ToList();
        output.WriteLine(Lines(all, d => $"{d.GetProperty("severity")} {d.GetProperty("file")}: {d.GetProperty("message")} [{d.GetProperty("code")}]"));

        var errors = all.Where(d => d.GetProperty("severity").GetString() == "error").ToList();
        Assert.True(errors.Count == 0, $"{archive}:\n" + Lines(errors, d => $"{d.GetProperty("file")}: {d.GetProperty("message")} [{d.GetProperty("code")}]"));
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public async Task Every_json_file_matches_the_schema_of_its_file_type(string archive)
    {
        var schema = (await FindingsOf(archive)).GetProperty("schema");
        var unschemed = schema.GetProperty("unschemed").EnumerateArray().Select(f => f.GetString()).ToList();
        if (unschemed.Count > 0)
        {
            output.WriteLine($"{archive}: no schema for " + string.Join(", ", unschemed));
        }

        var jsonFiles = Repo.Entries(archive).Keys.Count(k => k.EndsWith(".json", StringComparison.Ordinal));
        Assert.Equal(jsonFiles, schema.GetProperty("checked").GetArrayLength() + unschemed.Count);
        var errors = schema.GetProperty("errors").EnumerateArray().ToList();
        Assert.True(errors.Count == 0, $"{archive}:\n" + Lines(errors, e => $"{e.GetProperty("file")} ({e.GetProperty("schema")}) {e.GetProperty("path")}: {e.GetProperty("message")}"));
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public async Task Script_modules_type_check_against_the_typings_their_manifest_declares(string archive)
    {
        var scripts = (await FindingsOf(archive)).GetProperty("scripts");
        output.WriteLine($"{archive}: checked " + string.Join(", ", scripts.GetProperty("checked").EnumerateArray()));
        var errors = scripts.GetProperty("errors").EnumerateArray().ToList();
        Assert.True(errors.Count == 0, $"{archive}:\n" + Lines(errors, e => $"{e.GetProperty("file")}:{e.GetProperty("line")}: {e.GetProperty("message")}"));
    }
}
