using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Share.Local;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The rewarded video's closing line, the toasts, the consent form and the share sheet, laid out by the real text engine, read whole.</summary>
[Collection(ProcessCollection.Name)]
public sealed class RewardedVideoTextTests : IDisposable
{
    /// <summary>The least size of any text, in canvas pixels, as on the app's screens.</summary>
    private const float LeastSize = 40;

    private static readonly TextEngine Text = TextEngine.Create(Path.Combine(AppContext.BaseDirectory, "assets"), warmUp: false);
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [MemberData(nameof(TextLanguages.Each), MemberType = typeof(TextLanguages))]
    public void TheRewardEarnedLineFitsOnOneLineOfItsBox(CatalogueLanguage language)
    {
        var earned = RewardedVideoPlayer.Earned.For(language);
        var (runtime, host, platform, controller) = Home(CatalogueLanguages.Codes.For(language));
        controller.NotAd(controller.s4);
        controller.showRewardedVideo();
        host.Advance(1.5);

        var countdown = runtime.Overlay.Require("ad-screens/ad-rewarded-video/countdown");
        var label = countdown.RequireComponent<Label>();
        Assert.Equal(earned, label.Text);
        var extent = platform.TextMeasure!.Measure(label, countdown.Rect.Width);
        Assert.Equal(1, extent.Lines);
        Assert.True(extent.Height <= countdown.Rect.Height, $"'{earned}' takes {extent.Height} px of {countdown.Rect.Height}");
        Assert.True(countdown.CanvasRect.X >= 0 && countdown.CanvasRect.Right <= Canvas.Width, $"{countdown.CanvasRect} leaves the canvas");
    }

    /// <summary>The no-video and privacy-choices notices and the saved and could-not-save toasts keep off the plate's rounded ends.</summary>
    [Theory]
    [MemberData(nameof(TextLanguages.Each), MemberType = typeof(TextLanguages))]
    public void EachToastTextSitsOnOneLineBetweenThePlatesRoundEnds(CatalogueLanguage language)
    {
        var toast = Home(CatalogueLanguages.Codes.For(language)).Controller.toast;
        var plate = toast.Node!.Rect;
        foreach (var text in new[] { ToastTexts.NoVideo, ToastTexts.PrivacyChoicesUnavailable, ToastTexts.Saved, ToastTexts.NotSaved }.Select(t => t.For(language)))
        {
            var block = Text.Rasterizer.Layout(new TextRequest(text, toast.FontSize, toast.Color, (int)plate.Width, int.MaxValue, toast.Align, VerticalAlign.Top, toast.Wrap, toast.Bold));
            Assert.True(block.LineCount == 1, $"'{text}' takes {block.LineCount} lines");
            Assert.True(block.Lines[0].Width <= plate.Width - plate.Height, $"'{text}' is {block.Lines[0].Width} px wide; the plate's straight part is {plate.Width - plate.Height} px");
        }
    }

    /// <summary>The form's title keeps to one line, its body to its box, and the body names the home screen's Privacy choices button.</summary>
    [Theory]
    [MemberData(nameof(TextLanguages.Each), MemberType = typeof(TextLanguages))]
    public void TheConsentFormFitsItsBoxesAndNamesPrivacyChoices(CatalogueLanguage language)
    {
        var (runtime, host, platform, controller) = Home(CatalogueLanguages.Codes.For(language), "zone=gdpr,forget=1", seconds: 12.5);
        var card = runtime.Overlay.Require("consent-form/card");
        var title = card.Require("title");
        var body = card.Require("body").RequireComponent<Label>();
        Assert.Equal(1, platform.TextMeasure!.Measure(title.RequireComponent<Label>(), title.Rect.Width).Lines);
        var extent = platform.TextMeasure.Measure(body, body.Node!.Rect.Width);
        Assert.True(extent.Height <= body.Node.Rect.Height, $"the body takes {extent.Height} px of {body.Node.Rect.Height}");

        var text = body.Text;
        card.Require("consent-accept").RequireComponent<Button>().Click();
        host.Advance(16);
        Assert.Contains(controller.s2.Require("home-privacy/caption").RequireComponent<Label>().Text, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// (language) -> no label of the consent form, the banner (its Ad tag) or the share sheet is under
    /// the screens' least size, and the shared link, at body size, shows whole in its box.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextLanguages.Each), MemberType = typeof(TextLanguages))]
    public void NoOverlayLabelIsUnderTheLeastSizeAndTheSharedLinkShowsWhole(CatalogueLanguage language)
    {
        var (runtime, host, platform, controller) = Home(CatalogueLanguages.Codes.For(language), "zone=gdpr,forget=1", seconds: 12.5);
        var form = runtime.Overlay.Require("consent-form");
        var labels = Labels(form).ToList();
        form.Require("card/consent-accept").RequireComponent<Button>().Click();
        Assert.True(host.RunUntil(() => runtime.Overlay.Find("ad-banners/ad-banner") is { ActiveInHierarchy: true }, 3600), "no banner within a minute");
        var banner = Labels(runtime.Overlay.Require("ad-banners/ad-banner")).ToList();
        Assert.Equal(["caption", "call-to-action"], banner.Select(l => l.Node!.Name));
        foreach (var part in banner)
        {
            var fit = platform.TextMeasure!.Measure(part, part.Node!.Rect.Width);
            Assert.True(fit.Lines == 1 && fit.Height <= part.Node.Rect.Height, $"the banner's '{part.Text}' takes {fit.Lines} line(s), {fit.Height} px of {part.Node.Rect}");
        }

        labels.AddRange(banner);

        controller.s2.Require("home-share").RequireComponent<Button>().Click();
        host.RunFrame();
        var sheet = runtime.Overlay.Require(LocalShareSheet.NodeName);
        labels.AddRange(Labels(sheet));
        var small = labels.Where(l => l.FontSize < LeastSize).Select(l => $"{l.Node!.Path} ({l.FontSize} px)").ToList();
        Assert.True(small.Count == 0, "under the least size: " + string.Join(", ", small));

        var link = sheet.Require("card/" + LocalShareSheet.TextNode);
        var label = link.RequireComponent<Label>();
        Assert.Equal(LocalShareSheet.LinkSize, label.FontSize);
        Assert.StartsWith("https://", label.Text, StringComparison.Ordinal);
        var extent = platform.TextMeasure!.Measure(label, link.Rect.Width);
        Assert.True(extent.Height <= link.Rect.Height, $"the link takes {extent.Height} px of {link.Rect.Height}");
        var card = sheet.Require("card").CanvasRect;
        var copy = sheet.Require("card/" + LocalShareSheet.CopyButton).CanvasRect;
        Assert.True(link.CanvasRect.Bottom <= copy.Y && card.Bottom <= Canvas.Height - LocalAdNetwork.BannerHeight, $"link {link.CanvasRect}, Copy {copy}, card {card}");
    }

    private static IEnumerable<Label> Labels(Node root) =>
        root.SelfAndDescendants().Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<Label>()).OfType<Label>().Where(l => l.Text.Length > 0);

    /// <summary>The program composed as it composes itself, with the real text engine, at home (or, with consent asked for, at the form).</summary>
    private (Runtime Runtime, HeadlessHost Host, PlatformServices Platform, MainController Controller) Home(string lang, string consent = "zone=none", double seconds = 26)
    {
        var options = CommandLine.Parse(["--headless", "--lang", lang, "--consent", consent, "--ads", "video=1", "--data-dir", dir["data"], "--pictures-dir", dir["pictures"]], TextWriter.Null)!;
        ProcessState.Reset();
        var platform = new PlatformServices { TextMeasure = new LabelMeasure(() => Text.Rasterizer) };
        var (runtime, _) = Composition.Compose(options, platform);
        runtime.Start(2);
        var host = new HeadlessHost(runtime);
        host.Advance(seconds);
        return (runtime, host, platform, runtime.SceneRoot!.Require("controller").RequireComponent<MainController>());
    }
}
