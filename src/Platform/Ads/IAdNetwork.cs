using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Ads;

/// <summary>The advertising network: settings, initialisation, caching, showing, banners, listeners.</summary>
public interface IAdNetwork
{
    void SetTesting(bool testing);

    void DisableLocationPermissionCheck();

    void SetReportLoadedForPrecache(int adTypes, bool on);

    void SetSmartBanners(bool on);

    void SetBannerAnimation(bool on);

    void SetTabletBanners(bool on);

    void SetBannerBackground(bool on);

    void SetChildDirectedTreatment(bool on);

    void SetMuteVideosWhenCallsMuted(bool on);

    void SetSingleInstanceAcrossActivities(bool on);

    void SetAutoCache(int adTypes, bool on);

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
