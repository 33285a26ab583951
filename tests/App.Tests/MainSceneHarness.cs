using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests;

/// <summary>A fresh process with the main scene loaded headless, fake platform layers and a captured log.</summary>
public sealed class MainSceneHarness : IDisposable
{
    public static readonly string[] PanelNames = ["s1", "s2", "s3", "s4", "s5", "s6", "s7", "s8", "s9", "s10", "s11", "s12", "s13", "s14"];

    public MainSceneHarness(SystemLanguage language = SystemLanguage.English)
    {
        ProcessState.Reset();
        Runtime = new Runtime(new FrameClock());
        Runtime.Platform.SystemLanguage = language;
        Runtime.Platform.Log.Written += entry => Log.Add(entry.Text);
        Runtime.Services.Set<IAdNetwork>(Ads);
        Runtime.Services.Set<IConsentManager>(Consent);
        AppScenes.Register(Runtime);
        Runtime.Start(SceneIndex.Main);
        Host = new HeadlessHost(Runtime);
        Host.RunFrame();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public FakeAdNetwork Ads { get; } = new();

    public FakeConsentManager Consent { get; } = new();

    public List<string> Log { get; } = [];

    public Node Root => Runtime.SceneRoot!.Require("controller");

    public MainController Controller => Root.RequireComponent<MainController>();

    public double Time => Runtime.Clock.Time;

    /// <summary>The panels that are up, by name.</summary>
    public string[] VisiblePanels => [.. PanelNames.Where(n => Root.Require(n).ActiveSelf)];

    public Node Panel(string name) => Root.Require(name);

    public void Frame() => Host.RunFrame();

    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since <paramref name="since"/>.</summary>
    public void AdvanceTo(double since, double seconds) => Host.Advance(since + seconds - Time);

    /// <summary>Presses and releases the pointer on the node's centre, as a user would, and runs the frame.</summary>
    public void Click(string path)
    {
        var node = Root.Require(path);
        Assert.True(node.ActiveInHierarchy, $"{path} is not visible");
        var centre = node.CanvasRect.Center;
        Runtime.Input.QueuePointerDown(centre);
        Runtime.Input.QueuePointerUp(centre);
        Frame();
    }

    /// <summary>Runs the short start-up (consent known, no form) to the home panel.</summary>
    public void SkipStartUp()
    {
        Consent.Updated(new FakeConsent(ConsentStatus.PERSONALIZED));
        Advance(14.1);
        Assert.Equal(["s2"], VisiblePanels);
    }

    /// <summary>The network reports the interstitial closed.</summary>
    public void InterstitialClosed() => Ads.Interstitial!.onInterstitialClosed();

    public void Dispose() => ProcessState.Reset();
}
