using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;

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
    public const float BannerHeight = 150;

    private readonly Runtime runtime;
    private readonly AdSettingsJournal journal = new();
    private readonly PersonalisationPolicy personalisation;
    private readonly List<AdInitialisation> initialisations = [];
    private readonly List<ConsentStatus> consentUpdates = [];
    private readonly InterstitialSlot interstitial;
    private readonly RewardedVideoSlot rewarded;
    private readonly BannerSlot banner;
    private readonly Node screens;

    /// <param name="consent">The stored consent decision the network honours, as one reading the stored TC string would.</param>
    public LocalAdNetwork(Runtime runtime, AdsBehaviour? behaviour = null, int seed = 1, IStoredConsent? consent = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Behaviour = behaviour ?? AdsBehaviour.Default;
        personalisation = new PersonalisationPolicy(consent);
        var context = new AdContext(runtime, Behaviour, seed, journal);
        var banners = runtime.Overlay.AddChild(BannersNodeName, Canvas.Bounds);
        banners.AddComponent<PinnedToStageBottom>();
        screens = runtime.Overlay.AddChild(ScreensNodeName, Canvas.Bounds);
        interstitial = new InterstitialSlot(context, screens);
        rewarded = new RewardedVideoSlot(context, screens);
        banner = new BannerSlot(context, banners);
    }

    public AdsBehaviour Behaviour { get; }

    /// <summary>The setting calls, in the order they came.</summary>
    public IReadOnlyList<AdSetting> Settings => journal.Settings;

    /// <summary>Every initialisation, in order.</summary>
    public IReadOnlyList<AdInitialisation> Initialisations => initialisations;

    public bool IsInitialised => initialisations.Count > 0;

    /// <summary>Whether the ads shown now may be personalised: as the latest consent update, else the latest initialisation, decided.</summary>
    public bool Personalised => personalisation.Personalised;

    /// <summary>The consents the app passed on after initialisation, in order.</summary>
    public IReadOnlyList<ConsentStatus> ConsentUpdates => consentUpdates;

    public bool Testing => journal.Testing;

    public AdSlotState InterstitialState => interstitial.State;

    public AdSlotState RewardedVideoState => rewarded.State;

    public AdSlotState BannerState => banner.State;

    /// <summary>The banner strip while it is on screen.</summary>
    public Node? BannerView => banner.View;

    /// <summary>The full-window ad on screen, if any.</summary>
    public Node? ScreenAd => screens.Children.Count > 0 ? screens.Children[0] : null;

    private PlatformLog Log => runtime.Platform.Log;

    public void SetTesting(bool testing) => journal.SetTesting(testing);

    public void DisableLocationPermissionCheck() => journal.Record("LocationPermissionCheck", false);

    public void SetReportLoadedForPrecache(int adTypes, bool enabled) => journal.Record("ReportLoadedForPrecache", enabled, adTypes);

    public void SetSmartBanners(bool enabled) => journal.Record("SmartBanners", enabled);

    public void SetBannerAnimation(bool enabled) => journal.Record("BannerAnimation", enabled);

    public void SetTabletBanners(bool enabled) => journal.Record("TabletBanners", enabled);

    public void SetBannerBackground(bool enabled) => journal.Record("BannerBackground", enabled);

    public void SetChildDirectedTreatment(bool enabled) => journal.Record("ChildDirectedTreatment", enabled);

    public void SetMuteVideosWhenCallsMuted(bool enabled) => journal.Record("MuteVideosWhenCallsMuted", enabled);

    public void SetSingleInstanceAcrossActivities(bool enabled) => journal.Record("SingleInstanceAcrossActivities", enabled);

    public void SetAutoCache(int adTypes, bool enabled)
    {
        journal.Record("AutoCache", enabled, adTypes);
        foreach (var slot in SlotsOf(adTypes))
        {
            slot.AutoCache = enabled;
        }
    }

    public void Initialize(string appKey, int adTypes, bool hasConsent) =>
        Initialise(appKey, adTypes, hasConsent, null, personalisation.Initialise(hasConsent));

    public void Initialize(string appKey, int adTypes, IConsent consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        Initialise(appKey, adTypes, null, consent.Status, personalisation.Initialise(consent));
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
        var personalised = personalisation.Update(consent);
        Log.Info($"Ad network: the consent was updated ({consent.Status}); ads are {(personalised ? "personalised" : "not personalised")} from now on.");
    }

    public void SetBannerCallbacks(IBannerAdListener listener) => banner.Listener = listener;

    public void SetInterstitialCallbacks(IInterstitialAdListener listener) => interstitial.Listener = listener;

    public void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener) => rewarded.Listener = listener;

    public void Cache(int adTypes)
    {
        if (!IsInitialised)
        {
            Log.Info("Ad network: a cache request before initialisation is ignored.");
            return;
        }

        foreach (var slot in SlotsOf(adTypes))
        {
            slot.StartLoad();
        }
    }

    public bool IsLoaded(int adType) => SlotsOf(adType).Any(s => s.State == AdSlotState.Loaded);

    public bool CanShow(int adType) => CanShow(adType, AdType.DefaultPlacement);

    public bool CanShow(int adType, string placement) => IsInitialised && SlotOf(adType) is { CanShow: true };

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
            BannerSlot slot => slot.Show(null),
            ScreenAdSlot slot => slot.Show(),
            _ => false,
        };
    }

    public void Hide(int adType)
    {
        if (SlotsOf(adType).Contains(banner))
        {
            banner.Hide();
        }
    }

    public bool ShowBannerView(int y, int xGravity, string placement) => IsInitialised && banner.Show(y);

    public void HideBannerView() => banner.Hide();

    public void Destroy(int adType)
    {
        foreach (var slot in SlotsOf(adType))
        {
            slot.Destroy();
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

    private static bool IsSideBanner(int adType) => (adType & (AdType.BannerLeft | AdType.BannerRight)) != 0 && (adType & (AdType.Banner | AdType.BannerBottom)) == 0;

    private void Initialise(string appKey, int adTypes, bool? hasConsent, ConsentStatus? status, bool personalised)
    {
        if (string.IsNullOrEmpty(appKey))
        {
            Log.Error("Ad network: initialised without an application key.");
        }
        else
        {
            Log.AddSecret(appKey);
        }

        initialisations.Add(new AdInitialisation(adTypes, hasConsent, status, personalised, Testing, runtime.Clock.Time, [.. Settings]));
        foreach (var slot in SlotsOf(adTypes))
        {
            slot.Initialised = true;
            if (slot.AutoCache && slot != banner)
            {
                slot.StartLoad();
            }
        }
    }

    /// <summary>The slots the ad types name, in the order their loads draw their fills.</summary>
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
}
