using System.Text.Json;
using SkiaSharp;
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

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public async Task Every_block_texture_is_square(string archive)
    {
        var textures = (await FindingsOf(archive)).GetProperty("textures");
        var findings = textures.GetProperty("errors").EnumerateArray().Concat(textures.GetProperty("warnings").EnumerateArray()).ToList();
        Assert.True(findings.Count == 0, $"{archive}:\n" + Lines(findings, f => $"{f.GetProperty("file")}: {f.GetProperty("message")}"));

        var blockPngs = Repo.Entries(archive).Keys.Where(k => k.Contains("textures/blocks/", StringComparison.Ordinal) && k.EndsWith(".png", StringComparison.Ordinal));
        Assert.Equal(blockPngs.Order(), textures.GetProperty("checked").EnumerateArray().Select(t => t.GetProperty("file").GetString()!).Order());
    }

    [Fact]
    public async Task The_square_texture_rule_tells_animation_frames_from_mistakes()
    {
        // Declared flipbooks may be taller, by whole square frames; any other block texture is square.
        using var temp = new TempDir();
        var pack = Path.Combine(temp.Path, "fixture", "RP");
        Directory.CreateDirectory(Path.Combine(pack, "textures", "blocks"));
        File.WriteAllText(Path.Combine(pack, "manifest.json"), """
            { "format_version": 2, "header": { "name": "fixture", "description": "", "uuid": "5c6a3f7e-0a57-4d5e-9a51-3f2c1f0d2b11", "version": [1, 0, 0], "min_engine_version": [1, 21, 0] },
              "modules": [{ "type": "resources", "uuid": "0f8d1c52-7b0e-4a43-8b53-9d3c6e1a7f20", "version": [1, 0, 0] }] }
            """);
        File.WriteAllText(Path.Combine(pack, "textures", "flipbook_textures.json"), """
            [{ "flipbook_texture": "textures/blocks/frames", "atlas_tile": "frames" }, { "flipbook_texture": "textures/blocks/odd_frames", "atlas_tile": "odd" }]
            """);
        foreach (var (name, w, h) in new[] { ("square", 16, 16), ("tall", 16, 32), ("wide", 32, 16), ("frames", 16, 48), ("odd_frames", 16, 40) })
        {
            using var bitmap = new SKBitmap(w, h);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(pack, "textures", "blocks", $"{name}.png"), data.ToArray());
        }

        var report = Path.Combine(temp.Path, "report.json");
        var (exit, output) = await NodeTool.RunAsync("node", "check-packs.mjs", report, Path.Combine(temp.Path, "fixture"));
        Assert.True(exit == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
        var textures = doc.RootElement.GetProperty("fixture").GetProperty("textures");
        string[] Files(string kind) => [.. textures.GetProperty(kind).EnumerateArray().Select(f => Path.GetFileName(f.GetProperty("file").GetString()!)).Order()];
        Assert.Equal(["odd_frames.png", "tall.png"], Files("errors"));
        Assert.Equal(["wide.png"], Files("warnings"));
        Assert.Equal(5, textures.GetProperty("checked").GetArrayLength());
    }
}
