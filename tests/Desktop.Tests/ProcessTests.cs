using System.Diagnostics;
using AddonCatalogue.DemoHost;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The built program run as its own process, as people and CI run it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ProcessTests(XDisplay display) : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndLoadsNoWindowOrGraphicsLibrary()
    {
        var script = dir.File("s.txt", "wait 1\nclick change-color\ndump d.json\n");

        var (code, stdout, stderr) = Run(["--headless", "--scene", "99", "--script", script], withDisplay: false, traceLibraries: true);

        Assert.Equal(0, code);
        Assert.Contains("I Demo colour changed to #1E88E5FF", stdout, StringComparison.Ordinal);
        Assert.True(File.Exists(dir["d.json"]));
        Assert.Contains("libcoreclr", stderr, StringComparison.Ordinal);
        foreach (var library in new[] { "libraylib", "libGL", "libGLX", "libX11", "libSkiaSharp", "libHarfBuzzSharp" })
        {
            Assert.DoesNotContain(library, stderr, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RunLeavesNothingInTheTemporaryFolder(bool window)
    {
        var temp = Directory.CreateDirectory(dir["tmp"]).FullName;
        var script = dir.File("s.txt", "wait 0.2\nquit\n");
        string[] args = window ? ["--scene", "99", "--script", script] : ["--headless", "--scene", "99", "--script", script];

        var (code, _, stderr) = Run(args, withDisplay: window, traceLibraries: false, tempFolder: temp);

        Assert.True(code == 0, stderr);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp));
    }

    [Fact]
    public void WindowWithoutDisplayEndsWithAMessage()
    {
        var (code, _, stderr) = ProgramProcess.Of("--data-dir", dir["data"]).In(dir.Path).Run();

        Assert.Equal(1, code);
        Assert.Contains("no display", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void WindowedScriptClicksAndTakesAScreenshotAtTheAskedSize()
    {
        var script = dir.File("s.txt", "wait 0.2\nclick \"Change colour\"\nscreenshot shot.png\n");

        var (code, stdout, stderr) = Run(["--scene", "99", "--script", script, "--size", "720x1280"], withDisplay: true, traceLibraries: false);

        Assert.True(code == 0, stderr);
        Assert.Contains("I Demo colour changed to #1E88E5FF", stdout, StringComparison.Ordinal);
        using var shot = SKBitmap.Decode(dir["shot.png"]);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        // A tall window larger than 540 x 960 shows the canvas at half size in its middle.
        var swatch = shot.GetPixel(((720 - 540) / 2) + (210 / 2), ((1280 - 960) / 2) + (1480 / 2));
        Assert.Equal(DemoScene.SwatchSecond, new Engine.Color(swatch.Red, swatch.Green, swatch.Blue, swatch.Alpha));
    }

    [Fact]
    public void WindowedScreenshotThatCannotBeWrittenExitsWithTwoNamingTheLine()
    {
        var script = dir.File("s.txt", "wait 0.2\nscreenshot /proc/no-such-folder/shot.png\ndump after.json\n");

        var (code, _, stderr) = Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false);

        Assert.Equal(2, code);
        Assert.Contains("s.txt line 2: cannot write '/proc/no-such-folder/shot.png'", stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(dir["after.json"]));
    }

    [Fact]
    public async Task RealMouseClickOnTheWindowPressesTheButton()
    {
        var script = dir.File("s.txt", "wait 0.2\ndump ready.json\nwait 3\ndump d.json\n");
        var program = Task.Run(() => Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false));

        // The button's centre is at canvas (720, 1480): (360, 740) in a 540 x 960 window, once it is placed and drawn.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", AppInfo.Name).Split('\n')[0];
        await AwaitFile(dir["ready.json"], TimeSpan.FromSeconds(10));

        Xdotool("mousemove", "--window", window, "360", "740", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        var (code, stdout, stderr) = await program;

        Assert.True(code == 0, stderr);
        Assert.Contains("I Demo colour changed to #1E88E5FF", stdout, StringComparison.Ordinal);
    }

    /// <summary>(a press and release with no time between them, as synthetic input, remote desktops and quick taps give) -> the line each press logs.</summary>
    [Theory]
    [InlineData("mousedown 1 mouseup 1", "I Demo colour changed to ")]
    [InlineData("keydown Escape keyup Escape", "I Demo back")]
    [InlineData("mousedown 8 mouseup 8", "I Demo back")]
    [InlineData("keydown alt+Left keyup alt+Left", "I Demo back")]
    public async Task InstantPressesCountEveryTime(string press, string line)
    {
        const int Presses = 10;
        var script = dir.File("s.txt", "wait 0.2\ndump ready.json\nwait 5\n");
        var program = Task.Run(() => Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false));

        // The button's centre is at canvas (720, 1480): (360, 740) in a 540 x 960 window.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", AppInfo.Name).Split('\n')[0];
        await AwaitFile(dir["ready.json"], TimeSpan.FromSeconds(10));
        Xdotool("windowfocus", "--sync", window, "mousemove", "--window", window, "360", "740");
        for (var i = 0; i < Presses; i++)
        {
            Xdotool(press.Split(' '));
            await Task.Delay(150);
        }

        var (code, stdout, stderr) = await program;

        Assert.True(code == 0, stderr);
        Assert.Equal(Presses, stdout.Split('\n').Count(l => l.StartsWith(line, StringComparison.Ordinal)));
    }

    /// <summary>Ctrl chords typed between two frames, as synthetic input gives them, step the text size every time.</summary>
    [Fact]
    public async Task InstantControlChordsStepTheTextSize()
    {
        var script = dir.File("s.txt", "wait 0.2\ndump ready.json\nwait 4\n");
        var program = Task.Run(() => Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false));

        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", AppInfo.Name).Split('\n')[0];
        await AwaitFile(dir["ready.json"], TimeSpan.FromSeconds(10));
        Xdotool("windowfocus", "--sync", window);
        foreach (var chord in new[] { "ctrl+equal", "ctrl+equal", "ctrl+equal", "ctrl+minus" })
        {
            Xdotool("key", "--delay", "0", chord);
            await Task.Delay(150);
        }

        var (code, _, stderr) = await program;

        Assert.True(code == 0, stderr);
        Assert.Contains("\"textSize\":150", File.ReadAllText(Path.Combine(dir["data"], "settings.json")).Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public async Task RealPointerHoversAndF11GoesFullScreenAndIsRemembered()
    {
        var script = dir.File("s.txt", "wait 2.5\nscreenshot hover.png\nwait 2.5\nscreenshot full.png\n");
        var program = Task.Run(() => Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false));

        // The button's centre is at canvas (720, 1480): (360, 740) in a 540 x 960 window.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", AppInfo.Name).Split('\n')[0];
        Xdotool("mousemove", "--window", window, "360", "740");
        await AwaitFile(dir["hover.png"], TimeSpan.FromSeconds(5));

        Xdotool("windowfocus", "--sync", window, "keydown", "F11", "sleep", "0.1", "keyup", "F11");
        var (code, _, stderr) = await program;

        Assert.True(code == 0, stderr);
        using (var hover = SKBitmap.Decode(dir["hover.png"]))
        {
            var face = hover.GetPixel(360, 700);
            Assert.Equal(DemoScene.ButtonColor.Lift(), new Engine.Color(face.Red, face.Green, face.Blue, face.Alpha));
        }

        using (var full = SKBitmap.Decode(dir["full.png"]))
        {
            Assert.Equal((1280, 1024), (full.Width, full.Height));
        }

        Assert.Contains("\"fullscreen\":true", File.ReadAllText(Path.Combine(dir["data"], "window.json")), StringComparison.Ordinal);

        // The next start opens full screen again; --size opens a window of that size instead.
        dir.File("again.txt", "wait 0.5\nscreenshot again.png\n");
        Assert.Equal(0, Run(["--scene", "99", "--script", dir["again.txt"]], withDisplay: true, traceLibraries: false).ExitCode);
        using (var again = SKBitmap.Decode(dir["again.png"]))
        {
            Assert.Equal((1280, 1024), (again.Width, again.Height));
        }

        Assert.Equal(0, Run(["--scene", "99", "--script", dir["again.txt"], "--size", "400x700"], withDisplay: true, traceLibraries: false).ExitCode);
        using (var sized = SKBitmap.Decode(dir["again.png"]))
        {
            Assert.Equal((400, 700), (sized.Width, sized.Height));
        }
    }

    /// <summary>(stored window state, the 1280 x 1024 test screen) -> (the window it opens, what it keeps at the end).</summary>
    [Theory]
    [InlineData("{\"x\":100,\"y\":50,\"width\":600,\"height\":800,\"fullscreen\":false}", 600, 800, "{\"x\":100,\"y\":50,\"width\":600,\"height\":800,\"fullscreen\":false}")]
    [InlineData("{\"x\":-500,\"y\":900,\"width\":3000,\"height\":700,\"fullscreen\":false}", 1280, 700, "{\"x\":0,\"y\":324,\"width\":1280,\"height\":700,\"fullscreen\":false}")]
    [InlineData("{\"x\":5000,\"y\":5000,\"width\":500,\"height\":900,\"fullscreen\":false}", 500, 900, "{\"x\":390,\"y\":62,\"width\":500,\"height\":900,\"fullscreen\":false}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":500,\"height\":900,\"fullscreen\":true}", 1280, 1024, "{\"x\":10,\"y\":10,\"width\":500,\"height\":900,\"fullscreen\":true}")]
    [InlineData("not json", 540, 960, "{\"x\":370,\"y\":32,\"width\":540,\"height\":960,\"fullscreen\":false}")]
    public void RememberedWindowOpensClampedToTheScreenAndIsKeptAgain(string stored, int width, int height, string kept)
    {
        Directory.CreateDirectory(dir["data"]);
        var state = dir.File("data/window.json", stored);
        var script = dir.File("s.txt", "wait 0.3\nscreenshot shot.png\n");

        var (code, stdout, stderr) = Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false);

        Assert.True(code == 0, stderr);
        using (var shot = SKBitmap.Decode(dir["shot.png"]))
        {
            Assert.Equal((width, height), (shot.Width, shot.Height));
        }

        Assert.Equal(kept, File.ReadAllText(state));
        Assert.Equal(stored == "not json", stdout.Contains("E The window's size and place", StringComparison.Ordinal));
    }

    /// <summary>
    /// (what is in the state file's place) x (how the program starts) -> exit 0 at once: a window
    /// start reads it, logs one line and opens at the default; with --size or headless it is not read.
    /// </summary>
    [Theory]
    [InlineData("a FIFO", "window")]
    [InlineData("a FIFO", "--size")]
    [InlineData("a FIFO", "headless")]
    [InlineData("a link to /dev/zero", "window")]
    [InlineData("a link to /dev/zero", "--size")]
    [InlineData("a link to /dev/zero", "headless")]
    [InlineData("a folder", "window")]
    [InlineData("a folder", "--size")]
    [InlineData("a 1 MB file", "window")]
    [InlineData("a 1 MB file", "headless")]
    public void A_state_file_that_is_no_such_file_gives_one_line_and_the_default_window(string what, string mode)
    {
        Directory.CreateDirectory(dir["data"]);
        StateFileKinds.Make(what, Path.Combine(dir["data"], "window.json"));
        var script = dir.File("s.txt", mode == "headless" ? "wait 0.3\n" : "wait 0.3\nscreenshot shot.png\n");
        string[] args = mode switch
        {
            "headless" => ["--headless", "--scene", "99", "--script", script],
            "--size" => ["--scene", "99", "--script", script, "--size", "400x700"],
            _ => ["--scene", "99", "--script", script],
        };

        var (code, stdout, stderr) = ProgramProcess.Of(["--data-dir", dir["data"], .. args]).Running(DemoProgram.Assembly).In(dir.Path)
            .OnDisplay(mode == "headless" ? null : display.Display).Within(TimeSpan.FromSeconds(30)).Run();

        Assert.True(code == 0, stderr);
        var lines = stdout.Split('\n').Count(l => l.StartsWith("E The window's size and place were not read", StringComparison.Ordinal));
        Assert.Equal(mode == "window" ? 1 : 0, lines);
        if (mode != "headless")
        {
            using var shot = SKBitmap.Decode(dir["shot.png"]);
            Assert.Equal(mode == "window" ? (540, 960) : (400, 700), (shot.Width, shot.Height));
        }
    }

    /// <summary>A remembered size no screen has: the window fits the 1280 x 1024 test screen and is kept so.</summary>
    [Theory]
    [InlineData(1_000_000)]
    [InlineData(100_000)]
    public void A_remembered_size_larger_than_any_screen_opens_on_the_screen(int side)
    {
        Directory.CreateDirectory(dir["data"]);
        var state = dir.File("data/window.json", $"{{\"x\":0,\"y\":0,\"width\":{side},\"height\":{side},\"fullscreen\":false}}");
        var script = dir.File("s.txt", "wait 0.3\nscreenshot shot.png\n");

        var (code, _, stderr) = ProgramProcess.Of("--data-dir", dir["data"], "--scene", "99", "--script", script).Running(DemoProgram.Assembly).In(dir.Path)
            .OnDisplay(display.Display).Within(TimeSpan.FromSeconds(30)).Run();

        Assert.True(code == 0, stderr);
        using (var shot = SKBitmap.Decode(dir["shot.png"]))
        {
            Assert.Equal((1280, 1024), (shot.Width, shot.Height));
        }

        Assert.Equal("{\"x\":0,\"y\":0,\"width\":1280,\"height\":1024,\"fullscreen\":false}", File.ReadAllText(state));
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("timeout") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in (string[])["10", "xdotool", .. args])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output.Trim();
    }

    private ProgramResult Run(string[] args, bool withDisplay, bool traceLibraries, string? tempFolder = null)
    {
        var program = ProgramProcess.Of(["--data-dir", dir["data"], .. args]).Running(DemoProgram.Assembly).In(dir.Path).OnDisplay(withDisplay ? display.Display : null);
        if (traceLibraries)
        {
            program.WithEnvironment("LD_DEBUG", "libs");
        }

        if (tempFolder is not null)
        {
            program.WithEnvironment("TMPDIR", tempFolder);
        }

        return program.Run();
    }

    /// <summary>Waits until the program has written <paramref name="path"/>, or the limit has passed.</summary>
    private static async Task AwaitFile(string path, TimeSpan limit)
    {
        for (var waited = TimeSpan.Zero; waited < limit && !File.Exists(path); waited += TimeSpan.FromMilliseconds(50))
        {
            await Task.Delay(50);
        }
    }
}
