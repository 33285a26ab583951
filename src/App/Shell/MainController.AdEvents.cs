using System.Collections;
using System.Globalization;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Shell;

/// <summary>Rewarded videos, the network's ad events, the reward dispatch and the permission answers.</summary>
public sealed partial class MainController : IBannerAdListener, IInterstitialAdListener, IRewardedVideoAdListener
{
    /// <summary>How long an interstitial show may go unreported before a waiting move goes on.</summary>
    public const double InterstitialShowTimeout = 5;

    public void showRewardedVideo()
    {
        if (AdNetwork.CanShow(AdType.RewardedVideo, AdType.RewardPlacement))
        {
            AdNetwork.Show(AdType.RewardedVideo, AdType.RewardPlacement);
        }
    }

    public IEnumerator cacheInter()
    {
        yield return new WaitForSeconds(10);
        AdNetwork.Cache(AdType.Interstitial);
    }

    public IEnumerator cacheReward()
    {
        yield return new WaitForSeconds(10);
        AdNetwork.Cache(AdType.RewardedVideo);
    }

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

    public void onInterstitialFailedToLoad()
    {
        Log("onInterstitialFailedToLoad");
        InterstitialOver();
        StartRoutine(cacheInter());
    }

    public void onInterstitialShowFailed()
    {
        Log("onInterstitialShowFailed");
        InterstitialOver();
    }

    public void onInterstitialShown() => interstitialPending = false;

    public void onInterstitialClosed()
    {
        InterstitialOver();
        Log("InterstitialCache");
        AdNetwork.Cache(AdType.Interstitial);
    }

    public void onInterstitialClicked() => Log("onInterstitialClicked");

    public void onInterstitialExpired() => Log("onInterstitialExpired");

    public void onRewardedVideoLoaded(bool isPrecache) => Log("onRewardedVideoLoaded");

    public void onRewardedVideoFailedToLoad()
    {
        Log("onRewardedVideoFailedToLoad");
        StartRoutine(cacheReward());
    }

    public void onRewardedVideoShowFailed() => Log("onRewardedVideoShowFailed");

    public void onRewardedVideoShown() => Log("onRewardedVideoShown");

    /// <summary>
    /// Grants one purpose per finished video: the download first, then skins 1..5. A skin's toast
    /// waits for the gallery's report (see <see cref="RewardSaveReported"/>).
    /// </summary>
    public void onRewardedVideoFinished(double amount, string name)
    {
        if (isDown)
        {
            StartRoutine(load());
            isDown = false;
            NotAd(s11);
        }
        else if (SaveSkin.isSkin1)
        {
            StartRoutine(saveskin.save1());
            SaveSkin.isSkin1 = false;
            NotAd(s4);
        }
        else if (SaveSkin.isSkin2)
        {
            StartRoutine(saveskin.save2());
            SaveSkin.isSkin2 = false;
            NotAd(s5);
        }
        else if (SaveSkin.isSkin3)
        {
            StartRoutine(saveskin.save3());
            SaveSkin.isSkin3 = false;
            NotAd(s6);
        }
        else if (SaveSkin.isSkin4)
        {
            StartRoutine(saveskin.save4());
            SaveSkin.isSkin4 = false;
            NotAd(s7);
        }
        else if (SaveSkin.isSkin5)
        {
            StartRoutine(saveskin.save5());
            SaveSkin.isSkin5 = false;
            NotAd(s8);
        }

        Log("onRewardedVideoFinished. Reward: " + amount.ToString(CultureInfo.InvariantCulture) + " " + name);
    }

    public void onRewardedVideoClosed(bool finished)
    {
        AdNetwork.Cache(AdType.RewardedVideo);
        Log("onRewardedVideoClosed. Finished - " + finished);
    }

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

    /// <summary>The gallery's outcome of a rewarded save: the saved toast, or the could-not-save one.</summary>
    private void RewardSaveReported(GallerySaveResult result)
    {
        if (result.Saved)
        {
            Toast();
        }
        else
        {
            Log("The skin was not saved to the gallery: " + result.Error);
            ToastNotSaved();
        }
    }

    private static void InterstitialOver()
    {
        interstitialPending = false;
        interIsShow = true;
    }
}
