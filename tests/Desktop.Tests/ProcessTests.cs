using System.Diagnostics;
using AddonCatalogue.Desktop.Demo;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The built program run as its own process, as people and CI run it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ProcessTests(DisplayFixture display) : IDisposable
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

    [Fact]
    public void WindowWithoutDisplayEndsWithAMessage()
    {
        var (code, _, stderr) = Run([], withDisplay: false, traceLibraries: false);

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
        var swatch = shot.GetPixel(210 * 2 / 3, 1480 * 2 / 3);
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
        var script = dir.File("s.txt", "wait 3\ndump d.json\n");
        var program = Task.Run(() => Run(["--scene", "99", "--script", script], withDisplay: true, traceLibraries: false));

        // The button's centre is at canvas (720, 1480): (360, 740) in a 540 x 960 window.
        var window = Xdotool("search", "--sync", "--name", AppInfo.Name).Split('\n')[0];
        Xdotool("mousemove", "--window", window, "360", "740", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        var (code, stdout, stderr) = await program;

        Assert.True(code == 0, stderr);
        Assert.Contains("I Demo colour changed to #1E88E5FF", stdout, StringComparison.Ordinal);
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

    private (int Code, string Stdout, string Stderr) Run(string[] args, bool withDisplay, bool traceLibraries)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dir.Path,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "addon-catalogue.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (withDisplay)
        {
            start.Environment["DISPLAY"] = display.Display;
        }
        else
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        if (traceLibraries)
        {
            start.Environment["LD_DEBUG"] = "libs";
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (process.ExitCode, stdout, stderr.Result);
    }
}
