using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;
using AddonCatalogue.Platform.Overlays;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// An ad network of house ads made from the catalogue's own pictures, shown on the runtime's
/// overlay layer: interstitials (a full-window card closed by <c>ad-close</c>), rewarded videos
/// (a timed full-window sequence with a countdown; finished only when played to its end) and a
/// banner strip at the bottom. Loads, fills and faults follow <see cref="AdsBehaviour"/>. Every
/// listener event is posted to the main thread's frame loop. The key is never kept or logged.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const string ScreensNodeName = "ad-screens";
    public const string BannersNodeName = "ad-banners";
    public const string InterstitialNodeName = "ad-interstitial";
    public const string RewardedVideoNodeName = "ad-rewarded-video";
    public const string BannerNodeName = "ad-banner";
    public const string CloseButton = "ad-close";
    public const double RewardAmount = 1;
    public const string RewardName = "reward";

    private static readonly LocalizedString AdCaption = new("Ad", "Реклама", "Anuncio", "Anúncio", "إعلان");
    private static readonly LocalizedString CallToAction = new("Get it", "Получить", "Obtener", "Obter", "احصل عليه");
    public const float BannerHeight = 150;

    private readonly Runtime runtime;
    private readonly LocalConsentManager? consent;
    private readonly Random random;
    private readonly List<AdSetting> settings = [];
    private readonly List<AdInitialisation> initialisations = [];
    private readonly List<ConsentStatus> consentUpdates = [];
    private readonly AdSlot interstitial = new("interstitial", AdType.Interstitial);
    private readonly AdSlot rewarded = new("rewarded video", AdType.RewardedVideo);
    private readonly AdSlot banner = new("banner", AdType.Banner);
    private readonly Node screens;
    private readonly Node banners;
    private IBannerAdListener? bannerListener;
    private IInterstitialAdListener? interstitialListener;
    private IRewardedVideoAdListener? rewardedListener;
    private int initialisedTypes;
    private int creative;
    private bool bannerWanted;
    private float? bannerY;
    private bool? updatedPersonalised;

    /// <param name="consent">The consent manager whose stored decision the network honours, as one reading the stored TC string would.</param>
    public LocalAdNetwork(Runtime runtime, AdsBehaviour? behaviour = null, int seed = 1, LocalConsentManager? consent = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Behaviour = behaviour ?? AdsBehaviour.Default;
        random = new Random(Behaviour.Seed ?? seed);
        this.consent = consent;
        banners = runtime.Overlay.AddChild(BannersNodeName, Canvas.Bounds);
        screens = runtime.Overlay.AddChild(ScreensNodeName, Canvas.Bounds);
    }

    public AdsBehaviour Behaviour { get; }

    /// <summary>The setting calls, in the order they came.</summary>
    public IReadOnlyList<AdSetting> Settings => settings;

    /// <summary>Every initialisation, in order.</summary>
    public IReadOnlyList<AdInitialisation> Initialisations => initialisations;

    public bool IsInitialised => initialisations.Count > 0;

    /// <summary>Whether the ads shown now may be personalised: as the latest consent update, else the latest initialisation, decided.</summary>
    public bool Personalised => updatedPersonalised ?? (initialisations.Count > 0 && initialisations[^1].Personalised);

    /// <summary>The consents the app passed on after initialisation, in order.</summary>
    public IReadOnlyList<ConsentStatus> ConsentUpdates => consentUpdates;

    public bool Testing { get; private set; }

    public AdSlotState InterstitialState => interstitial.State;

    public AdSlotState RewardedVideoState => rewarded.State;

    public AdSlotState BannerState => banner.State;

    /// <summary>The banner strip while it is on screen.</summary>
    public Node? BannerView => banners.Find(BannerNodeName) is { ActiveSelf: true } node ? node : null;

    /// <summary>The full-window ad on screen, if any.</summary>
    public Node? ScreenAd => screens.Children.Count > 0 ? screens.Children[0] : null;

    public void SetTesting(bool testing)
    {
        Testing = testing;
        Record("Testing", testing);
    }

    public void DisableLocationPermissionCheck() => Record("LocationPermissionCheck", false);

    public void SetReportLoadedForPrecache(int adTypes, bool on) => Record("ReportLoadedForPrecache", on, adTypes);

    public void SetSmartBanners(bool on) => Record("SmartBanners", on);

    public void SetBannerAnimation(bool on) => Record("BannerAnimation", on);

    public void SetTabletBanners(bool on) => Record("TabletBanners", on);

    public void SetBannerBackground(bool on) => Record("BannerBackground", on);

    public void SetChildDirectedTreatment(bool on) => Record("ChildDirectedTreatment", on);

    public void SetMuteVideosWhenCallsMuted(bool on) => Record("MuteVideosWhenCallsMuted", on);

    public void SetSingleInstanceAcrossActivities(bool on) => Record("SingleInstanceAcrossActivities", on);

    public void SetAutoCache(int adTypes, bool on)
    {
        Record("AutoCache", on, adTypes);
        foreach (var slot in SlotsOf(adTypes))
        {
            slot.AutoCache = on;
        }
    }

    public void Initialize(string appKey, int adTypes, bool hasConsent) => Initialise(appKey, adTypes, hasConsent, null, hasConsent);

    public void Initialize(string appKey, int adTypes, IConsent consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        Initialise(appKey, adTypes, null, consent.Status, AllowsPersonalised(consent));
    }

    public void UpdateConsent(IConsent consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        if (!IsInitialised)
        {
            Log.Info("Ad network: a consent update before initialisation is ignored; pass the consent to the initialisation.");
            return;
        }

        consentUpdates.Add(consent.Status);
        updatedPersonalised = AllowsPersonalised(consent) && StoredConsentAllowsPersonalised();
        Log.Info($"Ad network: the consent was updated ({consent.Status}); ads are {(updatedPersonalised.Value ? "personalised" : "not personalised")} from now on.");
    }

    public void SetBannerCallbacks(IBannerAdListener listener) => bannerListener = listener;

    public void SetInterstitialCallbacks(IInterstitialAdListener listener) => interstitialListener = listener;

    public void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener) => rewardedListener = listener;

    public void Cache(int adTypes)
    {
        if (!IsInitialised)
        {
            Log.Info("Ad network: a cache request before initialisation is ignored.");
            return;
        }

        foreach (var slot in SlotsOf(adTypes))
        {
            StartLoad(slot);
        }
    }

    public bool IsLoaded(int adType) => SlotsOf(adType).Any(s => s.State == AdSlotState.Loaded);

    public bool CanShow(int adType) => CanShow(adType, AdType.DefaultPlacement);

    public bool CanShow(int adType, string placement) =>
        IsInitialised && SlotOf(adType) is { } slot && slot.State == AdSlotState.Loaded
        && (slot == banner || ScreenAd is null);

    public bool Show(int adType) => Show(adType, AdType.DefaultPlacement);

    public bool Show(int adType, string placement)
    {
        if (!IsInitialised)
        {
            Log.Info("Ad network: a show request before initialisation is refused.");
            return false;
        }

        if (IsSideBanner(adType))
        {
            Log.Info("Ad network: left and right banners are not supported on the desktop; use the bottom banner.");
            return false;
        }

        return SlotOf(adType) switch
        {
            { } slot when slot == banner => ShowBanner(null),
            { } slot => ShowScreenAd(slot),
            null => false,
        };
    }

    public void Hide(int adType)
    {
        if (SlotsOf(adType).Contains(banner))
        {
            HideBannerView();
        }
    }

    public bool ShowBannerView(int y, int xGravity, string placement) => IsInitialised && ShowBanner(y);

    public void HideBannerView()
    {
        bannerWanted = false;
        banners.Find(BannerNodeName)?.SetActive(false);
    }

    public void Destroy(int adType)
    {
        foreach (var slot in SlotsOf(adType))
        {
            if (slot == banner)
            {
                bannerWanted = false;
                banners.Find(BannerNodeName)?.Destroy();
            }

            if (slot.State != AdSlotState.Showing)
            {
                slot.State = AdSlotState.Empty;
                slot.Generation++;
            }
        }
    }

    /// <summary>A desktop needs no runtime permissions: both answers are granted (0).</summary>
    public void RequestRuntimePermissions(IPermissionGrantedListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        runtime.Post(() =>
        {
            listener.writeExternalStorageResponse(0);
            listener.accessCoarseLocationResponse(0);
        });
    }

    private PlatformLog Log => runtime.Platform.Log;

    private static bool IsSideBanner(int adType) => (adType & (AdType.BannerLeft | AdType.BannerRight)) != 0 && (adType & (AdType.Banner | AdType.BannerBottom)) == 0;

    private void Record(string name, bool on, int? adTypes = null) => settings.Add(new AdSetting(name, on, adTypes));

    private void Initialise(string appKey, int adTypes, bool? hasConsent, ConsentStatus? status, bool personalisedAsked)
    {
        if (string.IsNullOrEmpty(appKey))
        {
            Log.Error("Ad network: initialised without an application key.");
        }
        else
        {
            Log.AddSecret(appKey);
        }

        var personalised = personalisedAsked && StoredConsentAllowsPersonalised();
        updatedPersonalised = null;
        initialisations.Add(new AdInitialisation(adTypes, hasConsent, status, personalised, Testing, runtime.Clock.Time, [.. settings]));
        initialisedTypes |= adTypes;
        foreach (var slot in SlotsOf(adTypes))
        {
            if (slot.AutoCache && slot != banner)
            {
                StartLoad(slot);
            }
        }
    }

    /// <summary>A consent allows personalised ads when the user gave it, or where no law asks and nobody decided.</summary>
    private static bool AllowsPersonalised(IConsent consent) =>
        consent.Status == ConsentStatus.PERSONALIZED
        || (consent.Status == ConsentStatus.UNKNOWN && consent.Zone == ConsentZone.NONE);

    /// <summary>
    /// A stored refusal keeps ads non-personalised whatever the app passes, and so do a stored
    /// decision that cannot be read and a zone that needs consent while no decision is stored.
    /// </summary>
    private bool StoredConsentAllowsPersonalised()
    {
        if (consent is null)
        {
            return true;
        }

        return consent.Decision is { } decision
            ? decision.AllowsPersonalisedAds
            : !consent.RefusalAssumed && consent.ResolvedZone is not (ConsentZone.GDPR or ConsentZone.CCPA);
    }

    private IEnumerable<AdSlot> SlotsOf(int adTypes)
    {
        if ((adTypes & AdType.Interstitial) != 0)
        {
            yield return interstitial;
        }

        if ((adTypes & (AdType.Banner | AdType.BannerBottom)) != 0)
        {
            yield return banner;
        }

        if ((adTypes & AdType.RewardedVideo) != 0)
        {
            yield return rewarded;
        }
    }

    private AdSlot? SlotOf(int adType) => SlotsOf(adType).FirstOrDefault();

    private bool Initialised(AdSlot slot) => SlotsOf(initialisedTypes).Contains(slot);

    private void StartLoad(AdSlot slot)
    {
        if (!Initialised(slot))
        {
            Log.Info($"Ad network: the {slot.Kind} was not initialised; nothing is cached.");
            return;
        }

        if (slot.State != AdSlotState.Empty)
        {
            return;
        }

        slot.State = AdSlotState.Loading;
        var generation = ++slot.Generation;
        var fills = random.NextDouble() < Behaviour.Fill;
        runtime.Schedule(Behaviour.LoadSeconds, () => FinishLoad(slot, generation, fills));
    }

    private void FinishLoad(AdSlot slot, int generation, bool fills)
    {
        if (slot.Generation != generation || slot.State != AdSlotState.Loading)
        {
            return;
        }

        slot.State = fills ? AdSlotState.Loaded : AdSlotState.Empty;
        if (slot == interstitial && fills)
        {
            Emit(interstitialListener, l => l.onInterstitialLoaded(false));
        }
        else if (slot == interstitial)
        {
            Emit(interstitialListener, l => l.onInterstitialFailedToLoad());
        }
        else if (slot == rewarded && fills)
        {
            Emit(rewardedListener, l => l.onRewardedVideoLoaded(false));
        }
        else if (slot == rewarded)
        {
            Emit(rewardedListener, l => l.onRewardedVideoFailedToLoad());
        }
        else if (fills)
        {
            Emit(bannerListener, l => l.onBannerLoaded((int)BannerHeight, false));
            if (bannerWanted)
            {
                PutBannerOnScreen();
            }
        }
        else
        {
            Emit(bannerListener, l => l.onBannerFailedToLoad());
        }
    }

    private bool ShowScreenAd(AdSlot slot)
    {
        var isVideo = slot == rewarded;
        if (Behaviour.ShowFail || slot.State != AdSlotState.Loaded || ScreenAd is not null)
        {
            Log.Info(Behaviour.ShowFail
                ? $"Ad network: the {slot.Kind} failed to show (showfail=1)."
                : $"Ad network: no {slot.Kind} can be shown now.");
            if (isVideo)
            {
                Emit(rewardedListener, l => l.onRewardedVideoShowFailed());
            }
            else
            {
                Emit(interstitialListener, l => l.onInterstitialShowFailed());
            }

            return false;
        }

        if (Behaviour.Silent)
        {
            slot.State = AdSlotState.Empty;
            Log.Info($"Ad network: the {slot.Kind} was accepted for showing; nothing will be reported (silent=1).");
            return true;
        }

        slot.State = AdSlotState.Showing;
        if (isVideo)
        {
            screens.Add(BuildRewardedVideo());
            Emit(rewardedListener, l => l.onRewardedVideoShown());
        }
        else
        {
            screens.Add(BuildInterstitial());
            Emit(interstitialListener, l => l.onInterstitialShown());
        }

        return true;
    }

    private bool ShowBanner(int? y)
    {
        if (Behaviour.ShowFail)
        {
            Log.Info("Ad network: the banner failed to show (showfail=1).");
            return false;
        }

        if (Behaviour.Silent)
        {
            Log.Info("Ad network: the banner was accepted for showing; nothing will be reported (silent=1).");
            return true;
        }

        bannerWanted = true;
        bannerY = y;
        if (banner.State == AdSlotState.Loaded)
        {
            PutBannerOnScreen();
        }
        else if (banner.AutoCache)
        {
            StartLoad(banner);
        }

        return true;
    }

    private void PutBannerOnScreen()
    {
        var rect = new Rect(0, bannerY ?? (Canvas.Height - BannerHeight), Canvas.Width, BannerHeight);
        var node = banners.Find(BannerNodeName);
        if (node is null)
        {
            node = banners.AddChild(BannerNodeName, rect);
            node.AddComponent(new Image { Sprite = new Sprite(HouseAdCreatives.Banner), RaycastTarget = true });
            node.AddComponent(new Button()).OnClick(() => Emit(bannerListener, l => l.onBannerClicked()));

            // The tag sits on the strip's corner, clear of the faces; the call to action on the art's button.
            var tag = OverlayUi.Box(node, "tag", new Rect(0, 0, Testing ? 280 : 150, 40), new Color(0, 0, 0, 190), 10);
            AddCaption(tag, new Rect(0, 0, tag.Rect.Width, 40), 26, TextAlign.Center);
            AddCallToAction(node, HouseAdCreatives.BannerButton, 36);
        }
        else if (node.ActiveSelf && node.Rect == rect)
        {
            return;
        }

        node.Rect = rect;
        node.SetActive(true);
        Emit(bannerListener, l => l.onBannerShown());
    }

    private Node BuildInterstitial()
    {
        var root = OverlayUi.Screen(InterstitialNodeName, new Color(0, 0, 0, 235));
        var card = OverlayUi.Picture(root, "creative", new Rect(90, 300, 900, 1320), HouseAdCreatives.Interstitials[creative++ % HouseAdCreatives.Interstitials.Count]);
        card.Node!.AddComponent(new Button()).OnClick(() => Emit(interstitialListener, l => l.onInterstitialClicked()));
        AddCallToAction(card.Node!, HouseAdCreatives.InterstitialButton, 56);
        // The tag goes on the creative's corner: at the window's corner it would sit over the app's Back.
        var tag = OverlayUi.Box(card.Node!, "tag", new Rect(64, 40, Testing ? 330 : 180, 60), new Color(0, 0, 0, 190), 14);
        AddCaption(tag, new Rect(0, 0, tag.Rect.Width, 60), 34, TextAlign.Center);
        AddCloseButton(root, () => CloseScreenAd(interstitial, root, finished: false));
        return root;
    }

    private Node BuildRewardedVideo()
    {
        var root = OverlayUi.Screen(RewardedVideoNodeName, Color.Black);
        var frame = OverlayUi.Picture(root, "frame", new Rect(0, 240, Canvas.Width, 1440), HouseAdCreatives.VideoFrames[0]);
        frame.Node!.AddComponent(new Button()).OnClick(() => Emit(rewardedListener, l => l.onRewardedVideoClicked()));
        // Wide enough for the closing "Reward earned" line on one line in every language.
        var countdown = OverlayUi.Text(root, "countdown", new Rect(40, 1720, 1000, 120), Math.Ceiling(Behaviour.VideoSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, Color.White, bold: true);
        var track = OverlayUi.Box(root, "progress-track", new Rect(0, 1690, Canvas.Width, 16), new Color(255, 255, 255, 60));
        var progress = track.AddChild("progress", new Rect(0, 0, Canvas.Width, 16)).AddComponent(new Image { Color = OverlayUi.Accent, FillAmount = 0 });
        AddCaption(root, new Rect(40, 60, 400, 70));
        var player = new RewardedVideoPlayer(runtime.Clock.Time, Behaviour.VideoSeconds, frame, countdown.Node!.RequireComponent<Label>(), progress, () =>
            Emit(rewardedListener, l => l.onRewardedVideoFinished(RewardAmount, RewardName)));
        root.AddComponent(player);
        AddCloseButton(root, () => CloseScreenAd(rewarded, root, player.Finished));
        return root;
    }

    private void AddCaption(Node parent, Rect rect, float size = 36, TextAlign align = TextAlign.Start)
    {
        var text = AdCaption.For(runtime.Platform.SystemLanguage) + (Testing ? " · TEST" : string.Empty);
        OverlayUi.Text(parent, "caption", rect, text, size, Color.White, align, bold: true);
    }

    private void AddCallToAction(Node parent, Rect button, float size)
    {
        var text = CallToAction.For(runtime.Platform.SystemLanguage);
        // Dark on the creatives' bright green button: white there would be too faint to read.
        OverlayUi.Text(parent, "call-to-action", button, text, size, OverlayUi.Ink, bold: true);
    }

    /// <summary>The close button; the Back key closes the ad the same way.</summary>
    private static void AddCloseButton(Node parent, Action close)
    {
        OverlayUi.Button(parent, CloseButton, new Rect(Canvas.Width - 150, 40, 110, 110), "×", new Color(0, 0, 0, 200), Color.White, close);
        parent.AddComponent(new OverlayBackKey { OnBack = close });
    }

    private void CloseScreenAd(AdSlot slot, Node view, bool finished)
    {
        if (view.IsDestroyed)
        {
            return;
        }

        view.Destroy();
        slot.State = AdSlotState.Empty;
        if (slot == rewarded)
        {
            Emit(rewardedListener, l => l.onRewardedVideoClosed(finished));
        }
        else
        {
            Emit(interstitialListener, l => l.onInterstitialClosed());
        }

        if (slot.AutoCache)
        {
            StartLoad(slot);
        }
    }

    private void Emit<T>(T? listener, Action<T> callback)
        where T : class
    {
        if (listener is not null)
        {
            runtime.Post(() => callback(listener));
        }
    }
}
