namespace AddonCatalogue.Desktop.Tests;

[Collection(ProcessCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--scene abc", "--scene")]
    [InlineData("--scene -1", "--scene")]
    [InlineData("--scene 7", "--scene: no scene with build index 7")]
    [InlineData("--scene 99", "--scene: no scene with build index 99")]
    [InlineData("--lang 1x", "--lang")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--size 0x960", "--size")]
    [InlineData("--script /nonexistent/s.txt", "--script: no file")]
    [InlineData("--assets-dir /nonexistent/assets", "--assets-dir: no folder")]
    [InlineData("--log-file /nonexistent/dir/log.txt", "--log-file")]
    [InlineData("--data-dir /etc/hostname", "--data-dir")]
    [InlineData("--pictures-dir /etc/hostname", "--pictures-dir")]
    [InlineData("--opener no-such-program-here", "--opener")]
    [InlineData("--ads fill=1.5", "--ads: fill=1.5")]
    [InlineData("--ads load=-1", "--ads: load=-1")]
    [InlineData("--ads speed=2", "--ads: unknown key 'speed'")]
    [InlineData("--ads showfail=yes", "--ads: showfail=yes")]
    [InlineData("--ads fill", "--ads: 'fill' is not a key=value setting")]
    [InlineData("--ads fill=1,fill=0", "--ads: the key 'fill' is given twice")]
    [InlineData("--consent zone=mars", "--consent: zone=mars")]
    [InlineData("--consent fail=x", "--consent: fail=x")]
    [InlineData("--consent forget=2", "--consent: forget=2")]
    [InlineData("--headless --headless=maybe", "maybe")]
    public void BadOptionExitsWithTwoAndNamesIt(string args, string expected)
    {
        var run = ProgramRun.Of([.. args.Split(' '), "--headless"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("wiat 1", 1, "unknown command 'wiat'")]
    [InlineData("# fine\nwait", 2, "expected wait SECONDS")]
    [InlineData("wait -1", 1, "'-1'")]
    [InlineData("wait soon", 1, "'soon'")]
    [InlineData("\n\nclick", 3, "expected click")]
    [InlineData("click \"Change colour", 1, "not closed")]
    [InlineData("click a b", 1, "expected click")]
    [InlineData("key f13", 1, "unknown key 'f13'")]
    [InlineData("key shift+enter", 1, "unknown key 'shift+enter'")]
    [InlineData("key", 1, "expected key KEY")]
    [InlineData("wheel english-area", 1, "expected wheel NAME DY")]
    [InlineData("wheel english-area down", 1, "'down'")]
    [InlineData("wheel \"english\" 1", 1, "not quoted")]
    [InlineData("hover", 1, "expected hover NAME")]
    [InlineData("drag box 10", 1, "expected drag")]
    [InlineData("drag box 10 20 0", 1, "'0'")]
    [InlineData("drag box 10 20 2.5", 1, "'2.5'")]
    [InlineData("pointer 10", 1, "expected pointer X Y")]
    [InlineData("invoke demo-controller", 1, "expected invoke")]
    [InlineData("lang 42", 1, "'42'")]
    [InlineData("screenshot shot.png", 1, "--headless")]
    [InlineData("dump scene.txt", 1, ".json")]
    [InlineData("quit now", 1, "expected quit")]
    public void BadScriptLineExitsWithTwoBeforeAnythingRuns(string script, int line, string expected)
    {
        var dump = dir["never.json"];
        var file = dir.File("bad.txt", $"dump {dump}\n{script}\n");

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", file);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"bad.txt line {line + 1}: ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
        Assert.Contains(script.Split('\n')[^1].Trim(), run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(dump), "the script ran although a line was bad");
    }

    [Theory]
    [InlineData("click nothing-here", "no visible button 'nothing-here'")]
    [InlineData("click \"No such caption\"", "no visible button reading \"No such caption\"")]
    [InlineData("click title", "no visible button 'title'")]
    [InlineData("drag text 10 10", "2 visible matches for node 'text'")]
    [InlineData("drag overlay/nothing 1 1", "no visible node 'overlay/nothing'")]
    [InlineData("wheel nothing-here -1", "no visible node 'nothing-here'")]
    [InlineData("hover english", "'english-area/english' is covered by 'english-area' at its centre")]
    [InlineData("invoke demo-controller Missing", "no component of 'demo-controller' has a public handler 'Missing'")]
    [InlineData("invoke change-color OnClick", "no component of 'change-color' has a public handler 'OnClick'")]
    public void ScriptLineWithoutOneTargetExitsWithTwoAndItsLine(string line, string expected)
    {
        var dump = dir["after.json"];
        var file = dir.File("run.txt", $"wait 0.1\n{line}\ndump {dump}\n");

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", file);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"run.txt line 2: {expected}", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(dump));
    }

    [Fact]
    public void VersionPrintsTheVersionAndExitsWithZero()
    {
        var run = ProgramRun.Of("--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"^\d+\.\d+\.\d+", run.Stdout);
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void HelpExitsWithZero()
    {
        var run = ProgramRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--headless", "--script", "--scene", "--lang", "--data-dir", "--pictures-dir", "--assets-dir", "--log-file", "--ads", "--consent", "--opener", "--size" })
        {
            Assert.Contains(option, run.Stdout, StringComparison.Ordinal);
        }
    }
}
