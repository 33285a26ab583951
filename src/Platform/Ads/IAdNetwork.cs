using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Ads;

/// <summary>The advertising network: settings, initialisation, caching, showing, banners, listeners.</summary>
public interface IAdNetwork
{
    void SetTesting(bool testing);

    void DisableLocationPermissionCheck();

    void SetReportLoadedForPrecache(int adTypes, bool enabled);

    void SetSmartBanners(bool enabled);

    void SetBannerAnimation(bool enabled);

    void SetTabletBanners(bool enabled);

    void SetBannerBackground(bool enabled);

    void SetChildDirectedTreatment(bool enabled);

    void SetMuteVideosWhenCallsMuted(bool enabled);

    void SetSingleInstanceAcrossActivities(bool enabled);

    void SetAutoCache(int adTypes, bool enabled);

    void Initialize(string appKey, int adTypes, bool hasConsent);

    void Initialize(string appKey, int adTypes, IConsent consent);

    /// <summary>A consent the user changed after initialisation; the ads shown from now on follow it.</summary>
    void UpdateConsent(IConsent consent);

    void SetBannerCallbacks(IBannerAdListener listener);

    void SetInterstitialCallbacks(IInterstitialAdListener listener);

    void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener);

    void Cache(int adTypes);

    bool IsLoaded(int adType);

    bool CanShow(int adType);

    bool CanShow(int adType, string placement);

    bool Show(int adType);

    bool Show(int adType, string placement);

    void Hide(int adType);

    bool ShowBannerView(int y, int xGravity, string placement);

    void HideBannerView();

    void Destroy(int adType);

    /// <summary>Asks for the runtime permissions; the listener gets one answer per permission.</summary>
    void RequestRuntimePermissions(IPermissionGrantedListener listener);
}
