using System.Text.Json;

namespace AddonCatalogue.Desktop.Tests;

[Collection(ProcessCollection.Name)]
public sealed class ScriptRunTests : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void HeadlessScriptDumpsTheTreeAsItIsAfterEachStep()
    {
        var script = dir.File("steps.txt", """
            # before and after a click, a drag and a language change
            wait 0.5
            dump out/before.json
            click "Change colour"   # by its caption
            drag box 100 -50 4
            invoke demo-controller ChangeColour
            lang ar
            dump out/after.json
            quit
            dump out/never.json
            """);
        var log = dir["log.txt"];

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", script, "--log-file", log);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        var expectedLog = "I Demo colour changed to #1E88E5FF\nI Demo colour changed to #E53935FF\n";
        Assert.Equal(expectedLog, run.Stdout.ReplaceLineEndings("\n"));
        Assert.Equal(expectedLog, File.ReadAllText(log).ReplaceLineEndings("\n"));
        Assert.False(File.Exists(dir["out/never.json"]));

        var before = Nodes(dir["out/before.json"], out var scene, out var time);
        Assert.Equal(99, scene);
        Assert.Equal(30 / 60.0, time, 6);
        Assert.Equal(
            ["background", "title", "arabic", "arabic/text", "russian", "russian/text", "english-area", "english-area/english",
             "swatch", "change-color", "change-color/caption", "box", "toast", "toast/text", "demo-controller", "overlay",
             "overlay/ad-banners", "overlay/ad-screens"],
            before.Keys);
        Assert.Equal(["path", "name", "active", "visible", "position", "rect"], Keys(before["background"]));
        Assert.Equal(["path", "name", "active", "visible", "text", "color", "position", "rect"], Keys(before["arabic/text"]));
        Assert.Equal(["path", "name", "active", "visible", "color", "fill", "position", "rect"], Keys(before["swatch"]));
        Assert.Equal(["path", "name", "active", "visible", "text", "color", "position", "rect", "shown"], Keys(before["english-area/english"]));
        Assert.Equal("text", before["toast/text"].GetProperty("name").GetString());
        Assert.Equal("Change colour", before["change-color/caption"].GetProperty("text").GetString());
        Assert.Equal("#E53935FF", before["swatch"].GetProperty("color").GetString());
        Assert.Equal(1.0, before["swatch"].GetProperty("fill").GetDouble());
        Assert.Equal((false, false), Activity(before["toast"]));
        Assert.Equal((true, false), Activity(before["toast/text"]));

        var after = Nodes(dir["out/after.json"], out _, out var later);
        Assert.Equal((30 + 2 + 6 + 1) / 60.0, later, 6);
        Assert.Equal("#E53935FF", after["swatch"].GetProperty("color").GetString());
        Assert.Equal((true, true), Activity(after["toast/text"]));
        Assert.Equal([100.0, 50.0, 0.0], after["box"].GetProperty("position").EnumerateArray().Select(v => v.GetDouble()));
        Assert.Equal([160.0, 1570.0, 220.0, 220.0], Rect(after["box"]));
        // The clipped paragraph shows only down to its area's bottom.
        Assert.Equal([90.0, 940.0, 900.0, 600.0], Rect(after["english-area/english"]));
        Assert.Equal([90.0, 940.0, 900.0, 400.0], Rect(after["english-area/english"], "shown"));
    }

    [Theory]
    [InlineData("pt-BR", "NONE")]
    [InlineData("por_PT.UTF-8", "GDPR")]
    [InlineData("en-US", "CCPA")]
    public void The_region_of_the_lang_option_decides_the_consent_zone(string lang, string zone)
    {
        var script = dir.File("zone.txt", """
            wait 1
            invoke controller getConsentZone
            quit
            """);

        var run = ProgramRun.Of("--headless", "--scene", "2", "--lang", lang, "--data-dir", dir["data"], "--pictures-dir", dir["pictures"], "--script", script);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"I getConsentZone: {zone}\n", run.Stdout.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    private static Dictionary<string, JsonElement> Nodes(string file, out int scene, out double time)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement.Clone();
        Assert.Equal(["scene", "time", "nodes"], root.EnumerateObject().Select(p => p.Name));
        scene = root.GetProperty("scene").GetInt32();
        time = root.GetProperty("time").GetDouble();
        return root.GetProperty("nodes").EnumerateArray().ToDictionary(n => n.GetProperty("path").GetString()!);
    }

    [Fact]
    public void KeysWheelAndHoverLinesDriveTheSceneHeadless()
    {
        var script = dir.File("keys.txt", """
            key tab
            key enter       # the focus starts on the one button
            key space
            wheel english-area -1
            wait 0.15      # the scroll glides there
            dump one-notch.json
            wheel english-area -20
            wait 0.15
            dump bottom.json
            wheel english-area 0.5
            wait 0.15
            dump back-up.json
            hover change-color
            key escape
            quit
            """);

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", script);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        Assert.Equal("I Demo colour changed to #1E88E5FF\nI Demo colour changed to #E53935FF\nI Demo back\n", run.Stdout.ReplaceLineEndings("\n"));
        Assert.Equal(120, EnglishY("one-notch.json"), 3);
        Assert.Equal(220, EnglishY("bottom.json"), 3);
        Assert.Equal(160, EnglishY("back-up.json"), 3);

        double EnglishY(string file) =>
            Nodes(dir[file], out _, out _)["english-area/english"].GetProperty("position")[1].GetDouble();
    }

    private static string[] Keys(JsonElement node) => [.. node.EnumerateObject().Select(p => p.Name)];

    private static double[] Rect(JsonElement node, string name = "rect") => [.. node.GetProperty(name).EnumerateArray().Select(v => v.GetDouble())];

    private static (bool Active, bool Visible) Activity(JsonElement node) =>
        (node.GetProperty("active").GetBoolean(), node.GetProperty("visible").GetBoolean());
}
