using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// The main scene's controller: the fourteen panels and the moves between them, the ad
/// alternation, the download gate and progress bar, the toast, start-up and the ad events.
/// </summary>
public sealed partial class MainController : Component, IPermissionGrantedListener
{
    public static string appKey;
    public static bool ads;
    public static bool interIsShow;
    public static bool isDown;
    public static bool LoadA;
    public static bool A;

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

    // The screen the video on show was asked for; dropped when the user leaves that screen.
    private Node? rewardFor;

    // Counts rewarded shows and their reports, so a time-out knows whether its show was reported.
    private int rewardedShows;

    // A rewarded video is on screen, from its shown report to its closed one.
    private bool videoUp;

    // The download's bar run of this scene, and how many have started, so an older run leaves the bar alone.
    private Routine? progress;
    private int progressRuns;

    static MainController()
    {
        appKey = CatalogueTexts.AdNetworkKey;
        A = false;
        ProcessState.Register(() =>
        {
            appKey = CatalogueTexts.AdNetworkKey;
            ads = false;
            interIsShow = false;
            isDown = false;
            LoadA = false;
            A = false;
        });
    }

    private ShellSession Session => ShellSession.Of(Runtime);

    private IAdNetwork AdNetwork => Runtime.Services.Get<IAdNetwork>();

    private Node[] Panels => [s1, s2, s3, s4, s5, s6, s7, s8, s9, s10, s11, s12, s13, s14];

    private Node[] SkinPages => [s4, s5, s6, s7, s8];

    protected override void OnCreated() => AdNetwork.RequestRuntimePermissions(this);

    protected override void OnDestroyed() => AdNetwork.Destroy(AdType.Banner);
}
