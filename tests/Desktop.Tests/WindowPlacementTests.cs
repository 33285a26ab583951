using AddonCatalogue.DemoHost;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly WindowBounds Wide = new(0, 0, 1920, 1080);
    private static readonly WindowBounds RightOfIt = new(1920, 0, 1280, 1024);
    private static readonly WindowBounds Small = new(0, 0, 1366, 768);

    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<string, WindowState?, WindowBounds[], bool, WindowBounds, bool, int> Cases => new()
    {
        { "nothing remembered: centred on the first monitor", null, [Wide, RightOfIt], false, new(690, 60, 540, 960), false, 0 },
        { "nothing remembered, small monitor: shrunk to fit", null, [Small], false, new(489, 38, 388, 691), false, 0 },
        { "--size on a small monitor is kept, its top on the monitor", null, [Small], true, new(413, 0, 540, 960), false, 0 },
        { "remembered on the first monitor", new(new(100, 50, 600, 900), false), [Wide, RightOfIt], false, new(100, 50, 600, 900), false, 0 },
        { "remembered on the second monitor", new(new(2000, 20, 500, 800), true), [Wide, RightOfIt], false, new(2000, 20, 500, 800), true, 1 },
        { "mostly on the second monitor: moved wholly onto it", new(new(1800, 500, 540, 960), false), [Wide, RightOfIt], false, new(1920, 64, 540, 960), false, 1 },
        { "second monitor gone: centred on the first", new(new(2000, 20, 500, 800), false), [Wide], false, new(710, 140, 500, 800), false, 0 },
        { "larger than the monitor now: made to fit", new(new(0, 0, 2500, 1400), true), [Small], false, new(0, 0, 1366, 768), true, 0 },
        { "partly above the monitor: moved down onto it", new(new(300, -200, 540, 700), false), [Small], false, new(300, 0, 540, 700), false, 0 },
        { "no monitors known: as remembered", new(new(5, 6, 700, 800), false), [], false, new(5, 6, 700, 800), false, -1 },
        { "no monitors known, larger than any screen: the largest", new(new(5, 6, 100_000, 800), false), [], false, new(5, 6, WindowPlacement.LargestSide, 800), false, -1 },
    };

    /// <summary>(stored window state, monitors) -> (restored window).</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_opens_as_remembered_clamped_to_the_monitors_there_are(string what, WindowState? stored, WindowBounds[] monitors, bool sizeGiven, WindowBounds bounds, bool fullscreen, int monitor)
    {
        var size = sizeGiven ? new WindowSize(540, 960) : WindowSize.Default;

        var restored = WindowPlacement.Restore(stored, monitors, size, sizeGiven);

        Assert.True((bounds, fullscreen, monitor) == restored, $"{what}: {restored}");
    }

    /// <summary>(what is in the state file's place) -> (no remembered window, with one log line unless missing).</summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("")]
    [InlineData("{\"x\": 1, \"y\": 2}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 0, \"height\": 5, \"fullscreen\": false}")]
    [InlineData("{\"x\": \"1\", \"y\": 2, \"width\": 3, \"height\": 5, \"fullscreen\": false}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 3000000000, \"height\": 5, \"fullscreen\": false}")]
    [InlineData("[1, 2]")]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a link to a good file")]
    [InlineData("a folder")]
    [InlineData("a 1 MB file")]
    public void A_missing_or_unreadable_state_file_is_no_remembered_window(string what)
    {
        var path = dir[WindowStateFile.FileName];
        StateFileKinds.Make(what, path);
        var log = new PlatformLog();
        var errors = new List<string>();
        log.Written += e => errors.Add(e.Text);

        Assert.Null(new WindowStateFile(dir.Path, log).Load());
        Assert.Equal(what == "nothing" ? 0 : 1, errors.Count);
    }

    /// <summary>(remembered size) -> (the size things are made for before the window opens, and on a 1920 x 1080 monitor).</summary>
    [Theory]
    [InlineData(600, 900, 600, 900, 600, 900)]
    [InlineData(1_000_000, 1_000_000, WindowPlacement.LargestSide, WindowPlacement.LargestSide, 1920, 1080)]
    [InlineData(100_000, 100_000, WindowPlacement.LargestSide, WindowPlacement.LargestSide, 1920, 1080)]
    [InlineData(100_000, 700, WindowPlacement.LargestSide, 700, 1920, 700)]
    [InlineData(5, 5, 100, 100, 100, 100)]
    public void A_remembered_size_is_clamped_before_anything_is_made_for_it(int width, int height, int likelyWidth, int likelyHeight, int openWidth, int openHeight)
    {
        var stored = new WindowState(new WindowBounds(0, 0, width, height), false);

        var likely = WindowPlacement.Likely(stored, WindowSize.Default);
        var opened = WindowPlacement.Restore(stored, [Wide], WindowSize.Default, sizeGiven: false).Bounds;
        var unknown = WindowPlacement.Restore(stored, [], WindowSize.Default, sizeGiven: false).Bounds;

        Assert.Equal((likelyWidth, likelyHeight), likely);
        Assert.Equal((openWidth, openHeight), (opened.Width, opened.Height));
        Assert.Equal(likely, (unknown.Width, unknown.Height));

        // The labels painted ahead for the likely size stay within what a large screen holds.
        var runtime = new Runtime(new FrameClock());
        runtime.Scenes.Register(0, "demo", DemoScene.Build);
        runtime.Start(0);
        runtime.RunFrame();
        var bytes = LabelRequest.Visible(runtime, CanvasViewport.Fit(likely.Width, likely.Height)).Sum(r => 4L * r.BoxWidth * r.BoxHeight);
        Assert.InRange(bytes, 1, 4L * WindowPlacement.LargestSide * WindowPlacement.LargestSide);
    }

    [Fact]
    public void A_saved_window_reads_back_and_a_failed_save_is_logged()
    {
        var log = new PlatformLog();
        var errors = new List<string>();
        log.Written += e => errors.Add(e.Text);
        var state = new WindowState(new WindowBounds(-40, 30, 700, 1000), true);

        new WindowStateFile(dir.Path, log).Save(state);
        Assert.Equal(state, new WindowStateFile(dir.Path, log).Load());
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));

        new WindowStateFile(dir.File("not-a-folder", "x"), log).Save(state);
        Assert.Single(errors);
    }

    [Fact]
    public void A_window_left_as_it_was_found_is_not_rewritten_and_a_moved_one_is()
    {
        var stored = "{\"x\": 5, \"y\": 6, \"width\": 700, \"height\": 1000, \"fullscreen\": false}";
        var path = dir.File(WindowStateFile.FileName, stored);
        var file = new WindowStateFile(dir.Path, new PlatformLog());
        var found = file.Load()!;

        file.Save(found);
        Assert.Equal(stored, File.ReadAllText(path));

        var moved = found with { Bounds = found.Bounds with { X = 50 } };
        file.Save(moved);
        file.Save(found);
        Assert.Equal(found, new WindowStateFile(dir.Path, new PlatformLog()).Load());
    }
}
