using System.Collections;
using System.Globalization;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Shell;

/// <summary>The fixed handlers the scene, the scripts and the network call, each handed to its part.</summary>
public sealed partial class MainController : IBannerAdListener, IInterstitialAdListener, IRewardedVideoAdListener, IConsentInfoUpdateListener, IConsentFormListener
{
    /// <summary>How long an interstitial show may go unreported before a waiting move goes on.</summary>
    public const double InterstitialShowTimeout = 5;

    /// <summary>How long a rewarded video show may go unreported before the slot is given up and cached again.</summary>
    public const double RewardedShowTimeout = 5;

    /// <summary>How long start-up waits for the consent manager before it goes on without consent.</summary>
    public const double ConsentTimeout = 10;

    public const string TestVendorName = "Test Vendor 1";
    public const string TestVendorBundle = "com.addoncat.test";
    public const string TestVendorPolicy = "https://addoncatalogue.example/test-vendor-policy.html";

    // Navigation.

    /// <summary>Makes <paramref name="scene"/> the one visible panel, without an ad.</summary>
    public void NotAd(Node scene) => Navigation.NotAd(scene);

    /// <summary>Every second such move (and gallery save) waits for an interstitial first.</summary>
    public void LoadScene(Node scene) => Navigation.LoadScene(scene);

    public IEnumerator loadScene(Node sc) => Navigation.MoveAfterInterstitial(sc);

    public void LoadingFile() => Navigation.LoadingFile();

    public void loadFile() => Navigation.LoadFile();

    public IEnumerator load() => Navigation.Progress();

    /// <summary>The install buttons' word that the selected add-on's copy went to the opener: its paid unlock is used up.</summary>
    public void AddonHandedOver(int addon, string copy) => Navigation.AddonHandedOver(addon, copy);

    /// <summary>The opener's word of what became of a copy.</summary>
    internal void OpenReported(OpenReport report) => Navigation.Reported(report);

    public void BackSkin() => Navigation.BackSkin();

    public void isSkinFalse()
    {
        foreach (var skin in Skins)
        {
            SaveSkin.SetPending(skin.Number, false);
        }
    }

    internal void start2scene() => Navigation.Home();

    // Toasts.

    public void Toast() => StartRoutine(e(), nameof(e));

    public IEnumerator e() => Toasts.Saved();

    /// <summary>The toast of a rewarded save the gallery did not store.</summary>
    public void ToastNotSaved() => StartRoutine(NotSavedToast(), nameof(NotSavedToast));

    public IEnumerator NotSavedToast() => Toasts.NotSaved();

    public void NoVideoNotice() => Toasts.NoVideo();

    // Ads and rewards.

    public void showInterstitial() => AdParts.ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video for the screen on display: the download gate or a skin page. Only
    /// that screen's request is served when the video finishes; without a video the user is told.
    /// </summary>
    public void showRewardedVideo() => AdParts.ShowRewardedVideo();

    public IEnumerator cacheInter() => AdParts.CacheLater(AdType.Interstitial);

    public IEnumerator cacheReward() => AdParts.CacheLater(AdType.RewardedVideo);

    public void showBanner() => AdNetwork.Show(AdType.BannerBottom, AdType.DefaultPlacement);

    public void hideBanner() => AdNetwork.Hide(AdType.Banner);

    /// <summary>A tenth of the height above the bottom, in canvas units, so the window's size does not move it.</summary>
    public void showBannerView()
    {
        const int Height = Canvas.Height;
        AdNetwork.ShowBannerView(Height - (Height / 10), AdType.CentreGravity, AdType.DefaultPlacement);
    }

    public void hideBannerView() => AdNetwork.HideBannerView();

    public void showBannerLeft() => AdNetwork.Show(AdType.BannerLeft);

    public void showBannerRight() => AdNetwork.Show(AdType.BannerRight);

    public void onBannerLoaded(int height, bool isPrecache)
    {
        Log("onBannerLoaded");
        Log("Banner height - " + height.ToString(CultureInfo.InvariantCulture));
        Log("Banner precache - " + isPrecache);
    }

    public void onBannerFailedToLoad() => Log("onBannerFailedToLoad");

    public void onBannerShown() => Log("onBannerShown");

    public void onBannerClicked() => Log("onBannerClicked");

    public void onBannerExpired() => Log("onBannerExpired");

    public void onInterstitialLoaded(bool isPrecache)
    {
        if (isPrecache)
        {
            Log("Interstitial was loaded, isPrecache - True");
        }

        Log("onInterstitialLoaded");
    }

    public void onInterstitialFailedToLoad() => AdParts.InterstitialFailedToLoad();

    public void onInterstitialShowFailed() => AdParts.InterstitialShowFailed();

    public void onInterstitialShown() => AdParts.InterstitialShown();

    public void onInterstitialClosed() => AdParts.InterstitialClosed();

    public void onInterstitialClicked() => Log("onInterstitialClicked");

    public void onInterstitialExpired() => Log("onInterstitialExpired");

    public void onRewardedVideoLoaded(bool isPrecache) => Log("onRewardedVideoLoaded");

    public void onRewardedVideoFailedToLoad() => AdParts.RewardedVideoFailedToLoad();

    public void onRewardedVideoShowFailed() => AdParts.RewardedVideoShowFailed();

    public void onRewardedVideoShown() => AdParts.RewardedVideoShown();

    public void onRewardedVideoFinished(double amount, string name) => AdParts.RewardedVideoFinished(amount, name);

    public void onRewardedVideoClosed(bool finished) => AdParts.RewardedVideoClosed(finished);

    public void onRewardedVideoExpired() => Log("onRewardedVideoExpired");

    public void onRewardedVideoClicked() => Log("onRewardedVideoClicked");

    public void writeExternalStorageResponse(int result) =>
        Log(result == 0
            ? "WRITE_EXTERNAL_STORAGE permission granted"
            : "WRITE_EXTERNAL_STORAGE permission grant refused");

    public void accessCoarseLocationResponse(int result) =>
        Log(result == 0
            ? "ACCESS_COARSE_LOCATION permission granted"
            : "ACCESS_COARSE_LOCATION permission grant refused");

    // Start-up and consent.

    public void requestConsentInfoUpdate() => Startup.RequestConsentInfo();

    public void loadConsentForm() => Startup.LoadConsentForm();

    public void showFormAsDialog() => Startup.ShowForm(form => form.ShowAsDialog());

    public void showFormAsActivity() => Startup.ShowForm(form => form.ShowAsActivity());

    public void initialize() => initWithConsent(currentConsent is not null);

    public void initWithConsent(bool isConsent) => Startup.InitWithConsent(isConsent);

    public void onConsentInfoUpdated(IConsent consent) => Startup.ConsentInfoUpdated(consent);

    public void onFailedToUpdateConsentInfo(ConsentError error) => Startup.ConsentInfoFailed(error);

    public void onConsentFormLoaded() => Startup.ConsentFormLoaded();

    public void onConsentFormError(ConsentError exception) => Startup.ConsentFormError(exception);

    public void onConsentFormOpened() => Log("ConsentFormListener - onConsentFormOpened");

    public void onConsentFormClosed(IConsent consent) => Startup.ConsentFormClosed(consent);

    public IEnumerator Splash1() => Startup.AfterForm();

    public IEnumerator Splash2() => Startup.WithoutForm();

    public void setCustomVendor() => Diagnostics.SetCustomVendor();

    public void shouldShowForm() => Diagnostics.ShouldShowForm();

    public void getConsentZone() => Diagnostics.ConsentZone();

    public void getConsentStatus() => Diagnostics.ConsentStatus();

    public void isLoadedConsentForm() => Diagnostics.IsFormLoaded();

    public void printIABString() => Diagnostics.PrintIabString();

    public void printCurrentConsent() => Diagnostics.PrintCurrentConsent();

    // Privacy choices.

    public void OpenPrivacyChoices() => Privacy.Open();
}
