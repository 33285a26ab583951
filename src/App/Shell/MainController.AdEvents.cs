using System.Collections;
using System.Globalization;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Shell;

/// <summary>Rewarded videos, the network's ad events, the reward dispatch and the permission answers.</summary>
public sealed partial class MainController : IBannerAdListener, IInterstitialAdListener, IRewardedVideoAdListener
{
    /// <summary>How long an interstitial show may go unreported before a waiting move goes on.</summary>
    public const double InterstitialShowTimeout = 5;

    /// <summary>How long a rewarded video show may go unreported before the slot is given up and cached again.</summary>
    public const double RewardedShowTimeout = 5;

    /// <summary>
    /// Shows a rewarded video for the screen on display: the download gate or a skin page. Only
    /// that screen's request is served when the video finishes; without a video the user is told.
    /// </summary>
    public void showRewardedVideo()
    {
        if (!AdNetwork.CanShow(AdType.RewardedVideo, AdType.RewardPlacement))
        {
            NoVideoNotice();
            return;
        }

        rewardFor = RewardPage();
        AdNetwork.Show(AdType.RewardedVideo, AdType.RewardPlacement);
        StartRoutine(WatchRewardedShow(++rewardedShows));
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

    public void onInterstitialShown() => Session.InterstitialPending = false;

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

    public void onRewardedVideoShowFailed()
    {
        Log("onRewardedVideoShowFailed");
        rewardedShows++;
        rewardFor = null;
        NoVideoNotice();
    }

    public void onRewardedVideoShown()
    {
        Log("onRewardedVideoShown");
        rewardedShows++;
        videoUp = true;
    }

    /// <summary>
    /// Grants what the screen that asked for the video wanted, if the user is still on it: the
    /// download on the gate, or the skin of the skin page. A skin's toast waits for the gallery's
    /// report (see <see cref="RewardSaveReported"/>).
    /// </summary>
    public void onRewardedVideoFinished(double amount, string name)
    {
        rewardedShows++;
        var page = rewardFor is { ActiveInHierarchy: true } asked ? asked : null;
        rewardFor = null;
        if (page is not null && page == s14)
        {
            Session.UnlockedAddons.Add(SelectMod.MOD);
            StartProgress();
            isDown = false;
            NotAd(s11);
        }
        else if (page is not null && Array.IndexOf(SkinPages, page) is >= 0 and var skin)
        {
            StartRoutine(SkinSave(skin + 1));
            ClearPendingSkin(skin + 1);
            NotAd(page);
        }

        Log("onRewardedVideoFinished. Reward: " + amount.ToString(CultureInfo.InvariantCulture) + " " + name);
    }

    public void onRewardedVideoClosed(bool finished)
    {
        rewardedShows++;
        videoUp = false;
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

    /// <summary>The screen a video shown now would pay for: the gate, a skin page, or none.</summary>
    private Node? RewardPage() =>
        s14.ActiveInHierarchy ? s14 : Array.Find(SkinPages, p => p.ActiveInHierarchy);

    private IEnumerator SkinSave(int skin) => skin switch
    {
        1 => saveskin.save1(),
        2 => saveskin.save2(),
        3 => saveskin.save3(),
        4 => saveskin.save4(),
        _ => saveskin.save5(),
    };

    private static void ClearPendingSkin(int skin)
    {
        SaveSkin.isSkin1 &= skin != 1;
        SaveSkin.isSkin2 &= skin != 2;
        SaveSkin.isSkin3 &= skin != 3;
        SaveSkin.isSkin4 &= skin != 4;
        SaveSkin.isSkin5 &= skin != 5;
    }

    /// <summary>A show the network accepted but never reported gives the slot up: it is cached again and the user told.</summary>
    private IEnumerator WatchRewardedShow(int show)
    {
        yield return new WaitForSeconds(RewardedShowTimeout);
        if (show == rewardedShows)
        {
            Log("The rewarded video was not shown within 5 s; caching a new one");
            rewardedShows++;
            rewardFor = null;
            AdNetwork.Cache(AdType.RewardedVideo);
            NoVideoNotice();
        }
    }

    private void InterstitialOver()
    {
        Session.InterstitialPending = false;
        Session.InterstitialUp = false;
        interIsShow = true;
    }
}
