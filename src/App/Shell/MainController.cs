using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// The main scene's controller, a façade over its parts: navigation (<see cref="ShellNavigation"/>),
/// start-up and consent (<see cref="ShellStartup"/>), ad events and rewards (<see cref="ShellAds"/>),
/// privacy choices (<see cref="ShellPrivacyChoices"/>) and the toasts (<see cref="ShellToasts"/>).
/// It keeps the fixed names that the scene, the scripts and the network's callbacks use, and hands
/// each call to its part (<c>MainController.Handlers.cs</c>).
/// </summary>
public sealed partial class MainController : Component, IPermissionGrantedListener, ITickHandler
{
    public IConsentForm? consentForm;
    public IConsentManager consentClient = null!;
    public bool isShouldSaveConsentForm;
    public bool RequesT;
    public bool ConFormLoaded;
    public IConsent? currentConsent;
    public SaveSkin saveskin = null!;
    public Image loadingImage = null!;
    public Image loadingImageText = null!;
    public Label btnText = null!;
    public Button btnInstall = null!;
    public Node s1 = null!;
    public Node s2 = null!;
    public Node s3 = null!;
    public Node s4 = null!;
    public Node s5 = null!;
    public Node s6 = null!;
    public Node s7 = null!;
    public Node s8 = null!;
    public Node s9 = null!;
    public Node s10 = null!;
    public Node s11 = null!;
    public Node s12 = null!;
    public Node s13 = null!;
    public Node s14 = null!;
    public Label toast = null!;

    private ShellNavigation? navigation;
    private ShellStartup? startup;
    private ShellAds? adParts;
    private ShellPrivacyChoices? privacy;
    private ShellToasts? toasts;
    private ShellConsentDiagnostics? diagnostics;
    private ShellSceneState? sceneState;

    /// <summary>The catalogue's skins, one page each: <c>s4</c>..<c>s8</c> for the first five, then <see cref="FurtherSkinPages"/>.</summary>
    internal IReadOnlyList<CatalogueSkin> Skins { get; set; } = CatalogueTexts.Skins;

    /// <summary>Tells the user where an add-on went that no program took.</summary>
    internal HandOffNotice? Notice { get; set; }

    /// <summary>The pages of the skins after the fifth, in the catalogue's order.</summary>
    internal Node[] FurtherSkinPages { get; set; } = [];

    internal Node[] SkinPages => [s4, s5, s6, s7, s8, .. FurtherSkinPages];

    /// <summary>Every panel, of which one is up at a time: <c>s1</c>..<c>s14</c>, then the further skin pages.</summary>
    internal Node[] Panels => [s1, s2, s3, s4, s5, s6, s7, s8, s9, s10, s11, s12, s13, s14, .. FurtherSkinPages];

    public static string appKey
    {
        get => ShellFlags.Process.AppKey;
        set => ShellFlags.Process.AppKey = value;
    }

    public static bool ads
    {
        get => ShellFlags.Process.Gated;
        set => ShellFlags.Process.Gated = value;
    }

    public static bool interIsShow
    {
        get => ShellFlags.Process.InterstitialOver;
        set => ShellFlags.Process.InterstitialOver = value;
    }

    public static bool isDown
    {
        get => ShellFlags.Process.DownloadWaits;
        set => ShellFlags.Process.DownloadWaits = value;
    }

    public static bool LoadA
    {
        get => ShellFlags.Process.DownloadToGate;
        set => ShellFlags.Process.DownloadToGate = value;
    }

    public static bool A
    {
        get => ShellFlags.Process.A;
        set => ShellFlags.Process.A = value;
    }

    internal ShellNavigation Navigation => navigation ??= new(this);

    internal ShellStartup Startup => startup ??= new(this);

    internal ShellAds AdParts => adParts ??= new(this);

    internal ShellPrivacyChoices Privacy => privacy ??= new(this);

    internal ShellToasts Toasts => toasts ??= new(this);

    internal ShellConsentDiagnostics Diagnostics => diagnostics ??= new(this);

    internal ShellSession Session => ShellSession.Of(Runtime);

    /// <summary>The parts' state of this scene, begun in the session when the scene makes the controller.</summary>
    internal ShellSceneState SceneState => sceneState ??= Session.BeginScene();

    internal IAdNetwork AdNetwork => Runtime.Services.Get<IAdNetwork>();

    internal void Log(string text) => Runtime.Platform.Log.Info(text);

    protected override void OnCreated()
    {
        sceneState ??= Session.BeginScene();
        AdNetwork.RequestRuntimePermissions(this);
        if (Runtime.Services.Find<IOpenReports>() is { } reports)
        {
            reports.Reported += OpenReported;
        }
    }

    protected override void OnFirstRun() => Startup.FirstRun();

    protected override void OnDestroyed()
    {
        AdNetwork.Destroy(AdType.Banner);
        if (Runtime.Services.Find<IOpenReports>() is { } reports)
        {
            reports.Reported -= OpenReported;
        }
    }

    void ITickHandler.OnTick()
    {
        AdParts.DropLeftReward();
        Startup.Tick();
    }
}
