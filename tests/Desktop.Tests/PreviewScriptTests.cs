/*
 * Drives the skin preview from script files in a headless run of the program and checks the JSON
 * dumps that the script writes on the way. The program has ended before a dump is read, so each
 * dump is a snapshot of one moment, and the tests compare the model's angle and pose between them.
 * One test runs with reduced motion and the other without, which decides whether the model may
 * turn by itself.
 */
using System.Text.Json;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The previews in a headless run (no window, no GL): what the dump says of them, and a script turning them.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PreviewScriptTests : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_script_turns_the_skin_model_by_drag_wheel_and_keys_and_the_dump_says_so()
    {
        var script = dir.File("s.txt", """
            wait 30
            click home-skins
            wait 0.6
            click skin-3
            wait 1
            dump start.json
            drag model 100 0
            dump dragged.json
            wheel model 2
            wait 0.5
            dump wheeled.json
            key right
            click walk
            wait 0.2
            dump walking.json
            wait 4
            dump later.json
            """);

        var run = ProgramRun.Of("--headless", "--script", script, "--data-dir", dir["data"], "--pictures-dir", dir["pictures"], "--consent", "zone=none", "--ads", "fill=0", "--reduced-motion");

        Assert.True(run.ExitCode == 0, run.Stderr);
        var start = Preview("start.json");
        Assert.Equal(("skin 3", "stand", 0.0, 6, 12), (start.GetProperty("model").GetString(), start.GetProperty("pose").GetString(), start.GetProperty("angle").GetDouble(), start.GetProperty("bones").GetInt32(), start.GetProperty("cubes").GetInt32()));
        var dragged = Angle("dragged.json");
        // From a start at 0, a drag of 100 across gives 50 degrees, half a degree for each unit
        // dragged; the last argument is the tolerance.
        Assert.Equal(50, dragged, 0.5);
        var wheeled = Angle("wheeled.json");
        // Two wheel steps turn it 30 degrees, 15 each. Abs leaves the direction open.
        Assert.Equal(30, Math.Abs(wheeled - dragged), 0.5);
        // Motion is reduced: it walks because the switch asked, and keeps its angle by itself.
        var walking = Preview("walking.json");
        Assert.Equal("walk", walking.GetProperty("pose").GetString());
        Assert.True(walking.GetProperty("angle").GetDouble() > wheeled, "Right turns it on");
        // Compared without a tolerance: over the 4 seconds between the two dumps the angle must
        // not move at all.
        Assert.Equal(walking.GetProperty("angle").GetDouble(), Angle("later.json"));
    }

    [Fact]
    public void Without_reduced_motion_the_model_walks_when_asked_and_turns_by_itself_after_a_rest()
    {
        var script = dir.File("s.txt", """
            wait 30
            click home-skins
            wait 0.6
            click skin-1
            wait 1
            click walk
            wait 0.1
            dump walking.json
            wait 4
            dump later.json
            """);

        // Left without --reduced-motion, unlike the run above, so that the model is free to turn
        // during the 4 second wait.
        var run = ProgramRun.Of("--headless", "--script", script, "--data-dir", dir["data"], "--pictures-dir", dir["pictures"], "--consent", "zone=none", "--ads", "fill=0");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal("walk", Preview("walking.json").GetProperty("pose").GetString());
        Assert.True(Angle("later.json") > 10, "it turns by itself once left alone");
    }

    private double Angle(string dump) => Preview(dump).GetProperty("angle").GetDouble();

    private JsonElement Preview(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dir[dump]));
        // Single demands exactly one visible node with a preview, so a dump taken on the wrong
        // page fails here.
        var node = json.RootElement.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("visible").GetBoolean() && n.TryGetProperty("preview", out _));
        // The clone outlives the document, which is disposed on return.
        return node.GetProperty("preview").Clone();
    }
}
