using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// The Revive add-on's script, taken from the shipped archive, played under Node against a stub of
/// the script API: what becomes of a player after one hit, with or without a teammate's help.
/// </summary>
public sealed class ReviveScriptTests(ReviveScriptTests.Runs runs) : IClassFixture<ReviveScriptTests.Runs>
{
    /// <summary>
    /// health, damage, helper ("alone", "idle", "revives", "self"), help at s, hit again at s, seconds passed
    /// -> alive, downed, health afterwards (revived at 6), dead.
    /// </summary>
    public static TheoryData<int, int, string, int?, int?, int, bool, bool, int, bool> Table => new()
    {
        { 20, 5, "idle", null, null, 1, true, false, 15, false },      // a hit it survives is a hit as usual
        { 20, 20, "idle", null, null, 1, true, true, 1, false },       // exactly fatal: downed, not dead
        { 6, 30, "idle", null, null, 29, true, true, 1, false },       // still waiting for help
        { 6, 30, "idle", null, 5, 10, true, true, 1, false },          // a downed player takes no more damage
        { 6, 30, "idle", null, null, 31, false, false, 0, true },      // nobody came: dies then
        { 6, 30, "revives", 10, null, 60, true, false, 6, false },     // a teammate revives in time
        { 6, 30, "revives", 31, null, 40, false, false, 0, true },     // too late
        { 6, 30, "self", 5, null, 31, false, false, 0, true },         // one's own marker does nothing
        { 6, 30, "alone", null, null, 10, true, true, 1, false },      // single player: downed too
        { 6, 30, "alone", null, null, 31, false, false, 0, true },     // and bleeds out into death
    };

    [Theory]
    [MemberData(nameof(Table))]
    public async Task A_player_after_one_hit(
        int health, int damage, string helper, int? helpAt, int? hitAgainAt, int seconds, bool alive, bool downed, int healthAfter, bool dead)
    {
        var row = Table.Select(r => r.ToArray()).ToList().FindIndex(r =>
            (int)r[0] == health && (int)r[1] == damage && (string)r[2] == helper && (int?)r[3] == helpAt && (int?)r[4] == hitAgainAt && (int)r[5] == seconds);
        var result = (await runs.Results)[row];

        Assert.Equal(
            new { alive, downed, health = healthAfter, dead },
            new
            {
                alive = result.GetProperty("alive").GetBoolean(),
                downed = result.GetProperty("downed").GetBoolean(),
                health = result.GetProperty("health").GetInt32(),
                dead = result.GetProperty("dead").GetBoolean(),
            });
    }

    /// <summary>
    /// Cases the game adds to the plain hit: the case as a JSON object (a fatal hit of 30 on a player at 6 with an
    /// idle teammate, unless it says otherwise; keys as revive/run-cases.mjs reads them) -> what must hold afterwards.
    /// </summary>
    public static TheoryData<string, string> GameCases => new()
    {
        // The void: the marker cannot be placed down there and no one can reach them; the hit goes through.
        { """{ "y": -100, "cause": "void", "seconds": 1 }""", """{ "dead": true, "downed": false }""" },
        // Above the build limit the marker waits at the top of the world, and the bleed-out runs.
        { """{ "y": 400, "seconds": 5 }""", """{ "downed": true, "marker": { "dimension": "minecraft:overworld", "y": 319 } }""" },
        { """{ "y": 400, "seconds": 31 }""", """{ "dead": true, "downed": false }""" },
        { """{ "y": 400, "helper": "revives", "helpAt": 10, "seconds": 12 }""", """{ "alive": true, "downed": false, "health": 6 }""" },
        // Natural regeneration and potions leave a downed player at half a heart.
        { """{ "healEvery": 1, "seconds": 10 }""", """{ "downed": true, "health": 1 }""" },
        // A revive never takes away health the player already has.
        { """{ "setHealthAt": 5, "setHealthTo": 15, "helper": "revives", "helpAt": 10, "seconds": 12 }""", """{ "downed": false, "health": 15 }""" },
        // Through a portal, the marker follows into the other dimension.
        { """{ "portalAt": 5, "seconds": 10 }""", """{ "downed": true, "marker": { "dimension": "minecraft:nether", "y": 70 } }""" },
        // A totem of undying in either hand saves the player, as it does without the add-on.
        { """{ "totem": "Offhand", "seconds": 1 }""", """{ "alive": true, "downed": false, "health": 1, "totemsUsed": 1 }""" },
        { """{ "totem": "Mainhand", "seconds": 31 }""", """{ "alive": true, "downed": false, "totemsUsed": 1 }""" },
        // After a reload the player is down again with a fresh count, and a teammate can still revive them.
        { """{ "reloadAt": 5, "seconds": 20 }""", """{ "downed": true, "marker": { "dimension": "minecraft:overworld", "y": 64 } }""" },
        { """{ "reloadAt": 5, "seconds": 40 }""", """{ "dead": true, "downed": false }""" },
        { """{ "reloadAt": 5, "helper": "revives", "helpAt": 10, "seconds": 12 }""", """{ "alive": true, "downed": false, "health": 6 }""" },
        // A marker a command removed comes back within a second, so help can still come.
        { """{ "removeMarkersAt": 5, "helper": "revives", "helpAt": 7, "seconds": 8 }""", """{ "alive": true, "downed": false, "health": 6 }""" },
    };

    private static readonly JsonObject GameCaseDefaults = new() { ["health"] = 6, ["damage"] = 30, ["helper"] = "idle" };

    private static IEnumerable<JsonObject> GameCaseInputs() => GameCases.Select(r =>
    {
        var input = (JsonObject)GameCaseDefaults.DeepClone();
        foreach (var (key, value) in JsonNode.Parse((string)r[0])!.AsObject())
        {
            input[key] = value?.DeepClone();
        }

        return input;
    });

    [Theory]
    [MemberData(nameof(GameCases))]
    public async Task A_player_in_a_case_the_game_adds(string input, string expected)
    {
        var row = GameCases.Select(r => (string)r[0]).ToList().IndexOf(input);
        var result = JsonNode.Parse((await runs.Results)[Table.Count() + row].GetRawText())!.AsObject();
        var wrong = JsonNode.Parse(expected)!.AsObject()
            .Where(p => !JsonNode.DeepEquals(p.Value, result[p.Key]))
            .Select(p => $"{p.Key}: expected {p.Value?.ToJsonString() ?? "null"}, got {result[p.Key]?.ToJsonString() ?? "null"}")
            .ToList();
        Assert.True(wrong.Count == 0, $"{input}\n{string.Join("\n", wrong)}\nthrown: {result["errors"]?.ToJsonString()}");
    }

    [Fact]
    public async Task The_script_throws_in_no_case()
    {
        var thrown = (await runs.Results).SelectMany(r => r.GetProperty("errors").EnumerateArray().Select(e => e.GetString())).ToList();
        Assert.True(thrown.Count == 0, string.Join("\n", thrown));
    }

    [Fact]
    public async Task Teammates_are_told_who_is_down_and_who_revived_whom()
    {
        var revived = (await runs.Results)[5].GetProperty("messages").EnumerateArray().Select(m => m.GetString()).ToList();
        Assert.Equal(["Alex is down! Interact with them to revive them.", "Sam revived Alex."], revived);
    }

    [Fact]
    public void The_marker_offers_a_Revive_player_button()
    {
        var entries = Repo.Entries("Sedivv.mcaddon");
        var marker = JsonNode.Parse(entries["ReviveAFriend_BP/entities/downed_player.json"])!;
        var key = marker["minecraft:entity"]!["components"]!["minecraft:interact"]!["interactions"]![0]!["interact_text"]!.GetValue<string>();
        var lang = System.Text.Encoding.UTF8.GetString(entries["ReviveAFriend_RP/texts/en_US.lang"]);
        Assert.Contains($"{key}=Revive player", lang.Split('\n'));
    }

    /// <summary>Plays the whole table in one Node process.</summary>
    public sealed class Runs : IDisposable
    {
        private readonly TempDir temp = new();
        private readonly Lazy<Task<List<JsonElement>>> results;

        public Runs() => results = new(RunAsync);

        public Task<List<JsonElement>> Results => results.Value;

        public void Dispose() => temp.Dispose();

        private async Task<List<JsonElement>> RunAsync()
        {
            var script = Path.Combine(temp.Path, "main.js");
            using (var zip = ZipFile.OpenRead(Repo.Archive("Sedivv.mcaddon")))
            {
                zip.GetEntry("ReviveAFriend_BP/scripts/main.js")!.ExtractToFile(script);
            }

            var cases = new JsonArray([.. Table.Select(r => r.ToArray()).Select(r => JsonSerializer.SerializeToNode(new
            {
                health = (int)r[0], damage = (int)r[1], helper = (string)r[2], helpAt = (int?)r[3], hitAgainAt = (int?)r[4], seconds = (int)r[5],
            })), .. GameCaseInputs()]);
            var casesPath = Path.Combine(temp.Path, "cases.json");
            var resultsPath = Path.Combine(temp.Path, "results.json");
            await File.WriteAllTextAsync(casesPath, cases.ToJsonString());

            var (exit, output) = await NodeTool.RunAsync("node", Path.Combine("revive", "run-cases.mjs"), script, casesPath, resultsPath);
            Assert.True(exit == 0, $"revive/run-cases.mjs exited {exit}:\n{output}");
            using var doc = JsonDocument.Parse(await File.ReadAllBytesAsync(resultsPath));
            return [.. doc.RootElement.EnumerateArray().Select(e => e.Clone())];
        }
    }
}
