using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The rating prompt over home dims the banner, which lies above the scene, as it dims the screen.</summary>
[Collection(ProcessCollection.Name)]
public sealed class BannerShadeTests : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void The_prompt_shades_the_banner_a_press_there_closes_it_and_the_shade_goes_with_it()
    {
        var options = CommandLine.Parse(["--headless", "--consent", "zone=none", "--data-dir", dir["data"], "--pictures-dir", dir["pictures"]], TextWriter.Null)!;
        ProcessState.Reset();
        var (runtime, _) = Composition.Compose(options, new Engine.Platform.PlatformServices());
        runtime.Start(2);
        var host = new HeadlessHost(runtime);
        host.Advance(26);
        var banner = runtime.Overlay.Require("ad-banners/ad-banner");
        Node? Shade() => runtime.Overlay.Find("ad-banners/shade");
        Assert.Null(Shade());

        var home = runtime.SceneRoot!.Require("controller");
        home.Require("s2/home-rate").RequireComponent<Button>().Click();
        host.RunFrame();
        Assert.Equal(banner.Rect, Shade()!.Rect);
        Assert.DoesNotContain(runtime.Focus.Candidates, b => b.Node == Shade());

        var centre = banner.CanvasRect.Center;
        runtime.Input.QueuePointerDown(centre);
        runtime.Input.QueuePointerUp(centre);
        host.RunFrame();
        Assert.False(home.Require("rat").ActiveSelf);
        Assert.Null(Shade());
    }
}
