using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Records every call as text and keeps the listeners, so tests can raise the network's events.</summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = [];

    /// <summary>The application keys the initialisations were given.</summary>
    public List<string> AppKeys { get; } = [];

    /// <summary>Ad types that can be shown right now.</summary>
    public HashSet<int> Ready { get; } = [];

    /// <summary>What a show request answers.</summary>
    public bool AcceptShows { get; set; } = true;

    public IBannerAdListener? Banner { get; private set; }

    public IInterstitialAdListener? Interstitial { get; private set; }

    public IRewardedVideoAdListener? Rewarded { get; private set; }

    public IPermissionGrantedListener? Permissions { get; private set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void SetTesting(bool testing) => Record($"SetTesting({testing})");

    public void DisableLocationPermissionCheck() => Record("DisableLocationPermissionCheck()");

    public void SetReportLoadedForPrecache(int adTypes, bool enabled) => Record($"SetReportLoadedForPrecache({adTypes}, {enabled})");

    public void SetSmartBanners(bool enabled) => Record($"SetSmartBanners({enabled})");

    public void SetBannerAnimation(bool enabled) => Record($"SetBannerAnimation({enabled})");

    public void SetTabletBanners(bool enabled) => Record($"SetTabletBanners({enabled})");

    public void SetBannerBackground(bool enabled) => Record($"SetBannerBackground({enabled})");

    public void SetChildDirectedTreatment(bool enabled) => Record($"SetChildDirectedTreatment({enabled})");

    public void SetMuteVideosWhenCallsMuted(bool enabled) => Record($"SetMuteVideosWhenCallsMuted({enabled})");

    public void SetSingleInstanceAcrossActivities(bool enabled) => Record($"SetSingleInstanceAcrossActivities({enabled})");

    public void SetAutoCache(int adTypes, bool enabled) => Record($"SetAutoCache({adTypes}, {enabled})");

    public void Initialize(string appKey, int adTypes, bool hasConsent)
    {
        AppKeys.Add(appKey);
        Record($"Initialize({adTypes}, {hasConsent})");
    }

    public void Initialize(string appKey, int adTypes, IConsent consent)
    {
        AppKeys.Add(appKey);
        Record($"Initialize({adTypes}, {consent.Status})");
    }

    public void UpdateConsent(IConsent consent) => Record($"UpdateConsent({consent.Status})");

    public void SetBannerCallbacks(IBannerAdListener listener)
    {
        Banner = listener;
        Record("SetBannerCallbacks");
    }

    public void SetInterstitialCallbacks(IInterstitialAdListener listener)
    {
        Interstitial = listener;
        Record("SetInterstitialCallbacks");
    }

    public void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener)
    {
        Rewarded = listener;
        Record("SetRewardedVideoCallbacks");
    }

    public void Cache(int adTypes) => Record($"Cache({adTypes})");

    public bool IsLoaded(int adType) => Ready.Contains(adType);

    public bool CanShow(int adType)
    {
        Record($"CanShow({adType})");
        return Ready.Contains(adType);
    }

    public bool CanShow(int adType, string placement)
    {
        Record($"CanShow({adType}, {placement})");
        return Ready.Contains(adType);
    }

    public bool Show(int adType)
    {
        Record($"Show({adType})");
        return AcceptShows;
    }

    public bool Show(int adType, string placement)
    {
        Record($"Show({adType}, {placement})");
        return AcceptShows;
    }

    public void Hide(int adType) => Record($"Hide({adType})");

    public bool ShowBannerView(int y, int xGravity, string placement)
    {
        Record($"ShowBannerView({y}, {xGravity}, {placement})");
        return true;
    }

    public void HideBannerView() => Record("HideBannerView()");

    public void Destroy(int adType) => Record($"Destroy({adType})");

    public void RequestRuntimePermissions(IPermissionGrantedListener listener)
    {
        Permissions = listener;
        Record("RequestRuntimePermissions");
    }

    private void Record(string call) => Calls.Add(call);
}
