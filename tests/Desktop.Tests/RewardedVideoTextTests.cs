using AddonCatalogue.App.Shell;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The rewarded video's closing line, laid out by the real text engine, reads whole in its box.</summary>
[Collection(ProgramCollection.Name)]
public sealed class RewardedVideoTextTests : IDisposable
{
    private static readonly TextEngine Text = TextEngine.Create(Path.Combine(AppContext.BaseDirectory, "assets"), warmUp: false);
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("en", "Reward earned")]
    [InlineData("ru", "Награда получена")]
    [InlineData("es", "Recompensa obtenida")]
    [InlineData("pt", "Recompensa obtida")]
    [InlineData("ar", "تم الحصول على المكافأة")]
    public void TheRewardEarnedLineFitsOnOneLineOfItsBox(string lang, string earned)
    {
        var options = CommandLine.Parse(["--headless", "--lang", lang, "--consent", "zone=none", "--ads", "video=1", "--data-dir", dir["data"], "--pictures-dir", dir["pictures"]], TextWriter.Null)!;
        ProcessState.Reset();
        var platform = new PlatformServices { TextMeasure = new LabelMeasure(() => Text.Rasterizer) };
        var runtime = Composition.CreateRuntime(options, platform);
        runtime.Start(2);
        var host = new HeadlessHost(runtime);
        host.Advance(26);
        var controller = runtime.SceneRoot!.Require("controller").RequireComponent<MainController>();
        controller.NotAd(controller.s4);
        controller.showRewardedVideo();
        host.Advance(1.5);

        var countdown = runtime.Overlay.Require("ad-screens/ad-rewarded-video/countdown");
        var label = countdown.RequireComponent<Label>();
        Assert.Equal(earned, label.Text);
        var extent = platform.TextMeasure.Measure(label, countdown.Rect.Width);
        Assert.Equal(1, extent.Lines);
        Assert.True(extent.Height <= countdown.Rect.Height, $"'{earned}' takes {extent.Height} px of {countdown.Rect.Height}");
        Assert.True(countdown.CanvasRect.X >= 0 && countdown.CanvasRect.Right <= Canvas.Width, $"{countdown.CanvasRect} leaves the canvas");
    }
}
