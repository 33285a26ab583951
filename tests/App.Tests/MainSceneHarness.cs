using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests;

/// <summary>A fresh process with the main scene loaded headless, fake platform layers and a captured log.</summary>
public sealed class MainSceneHarness : IDisposable
{
    public static readonly string[] PanelNames = ["s1", "s2", "s3", "s4", "s5", "s6", "s7", "s8", "s9", "s10", "s11", "s12", "s13", "s14"];

    private readonly TestRuntime rig;

    /// <param name="skins">The catalogue's skins, when a test gives its own rows.</param>
    public MainSceneHarness(SystemLanguage language = SystemLanguage.English, IReadOnlyList<CatalogueSkin>? skins = null)
    {
        rig = new TestRuntime(language);
        Runtime.Services.Set<IAdNetwork>(Ads);
        Runtime.Services.Set<IConsentManager>(Consent);
        Runtime.Services.Set<IOpenReports>(OpenReports);
        AppScenes.Register(Runtime, skins ?? CatalogueTexts.Skins);
        Runtime.Start(SceneIndex.Main);
        Host.RunFrame();
    }

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public FakeAdNetwork Ads { get; } = new();

    public FakeConsentManager Consent { get; } = new();

    /// <summary>What the opener tells the scene of its hand-offs.</summary>
    public FakeOpenReports OpenReports { get; } = new();

    /// <summary>The log's texts, in order.</summary>
    public List<string> Log => [.. rig.Lines];

    public Node Root => Runtime.SceneRoot!.Require("controller");

    public MainController Controller => Root.RequireComponent<MainController>();

    public double Time => Runtime.Clock.Time;

    /// <summary>The panels that are up, by name.</summary>
    public string[] VisiblePanels => [.. Controller.Panels.Where(p => p.ActiveSelf).Select(p => p.Name)];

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
