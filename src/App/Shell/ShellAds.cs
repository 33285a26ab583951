using System.Collections;
using System.Globalization;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// The interstitials a move waits for, the rewarded videos and what they pay for, the banners and
/// the network's events. An interstitial's state outlives the scene (<see cref="ShellSession"/>);
/// a video is this scene's, as is the screen that asked for it.
/// </summary>
internal sealed class ShellAds(MainController shell)
{
    /// <summary>A rewarded video is on screen, from its shown report to its closed one.</summary>
    public bool VideoUp => State.VideoUp;

    private ShellSceneState State => shell.SceneState;

    private ShellSession Session => shell.Session;

    private IAdNetwork AdNetwork => shell.AdNetwork;

    public void ShowInterstitial()
    {
        if (AdNetwork.CanShow(AdType.Interstitial))
        {
            Session.InterstitialUp = true;
            AdNetwork.Show(AdType.Interstitial);
            AwaitInterstitialShown();
        }
        else
        {
            ShellFlags.Process.InterstitialOver = true;
        }
    }

    public void ShowRewardedVideo()
    {
        if (!AdNetwork.CanShow(AdType.RewardedVideo, AdType.RewardPlacement))
        {
            shell.NoVideoNotice();
            return;
        }

        State.RewardFor = RewardPage();
        AdNetwork.Show(AdType.RewardedVideo, AdType.RewardPlacement);
        shell.StartRoutine(WatchRewardedShow(++State.RewardedShows));
    }

    /// <summary>A video paid for a screen the user has left pays for nothing.</summary>
    public void DropLeftReward()
    {
        if (State.RewardFor is { ActiveInHierarchy: false })
        {
            State.RewardFor = null;
        }
    }

    public IEnumerator CacheLater(int type)
    {
        yield return new WaitForSeconds(10);
        AdNetwork.Cache(type);
    }

    public void InterstitialFailedToLoad()
    {
        shell.Log("onInterstitialFailedToLoad");
        InterstitialOver();
        shell.StartRoutine(shell.cacheInter());
    }

    public void InterstitialShowFailed()
    {
        shell.Log("onInterstitialShowFailed");
        InterstitialOver();
    }

    public void InterstitialShown() => Session.InterstitialPending = false;

    public void InterstitialClosed()
    {
        InterstitialOver();
        shell.Log("InterstitialCache");
        AdNetwork.Cache(AdType.Interstitial);
    }

    public void RewardedVideoFailedToLoad()
    {
        shell.Log("onRewardedVideoFailedToLoad");
        shell.StartRoutine(shell.cacheReward());
    }

    public void RewardedVideoShowFailed()
    {
        shell.Log("onRewardedVideoShowFailed");
        State.RewardedShows++;
        State.RewardFor = null;
        shell.NoVideoNotice();
    }

    public void RewardedVideoShown()
    {
        shell.Log("onRewardedVideoShown");
        State.RewardedShows++;
        State.VideoUp = true;
    }

    /// <summary>
    /// Grants what the screen that asked for the video wanted, if the user is still on it: the
    /// download on the gate, or the skin of the skin page. A skin's toast waits for the gallery's
    /// report (see <see cref="RewardSaveReported"/>).
    /// </summary>
    public void RewardedVideoFinished(double amount, string name)
    {
        State.RewardedShows++;
        var page = State.RewardFor is { ActiveInHierarchy: true } asked ? asked : null;
        State.RewardFor = null;
        if (page is not null && page == shell.s14)
        {
            shell.Navigation.DownloadPaid();
        }
        else if (page is not null && Array.IndexOf(shell.Navigation.SkinPages, page) is >= 0 and var skin)
        {
            var row = shell.Skins[skin];
            shell.StartRoutine(shell.saveskin.Save(row));
            SaveSkin.SetPending(row.Number, false);
            shell.NotAd(page);
        }

        shell.Log("onRewardedVideoFinished. Reward: " + amount.ToString(CultureInfo.InvariantCulture) + " " + name);
    }

    public void RewardedVideoClosed(bool finished)
    {
        State.RewardedShows++;
        State.VideoUp = false;
        AdNetwork.Cache(AdType.RewardedVideo);
        shell.Log("onRewardedVideoClosed. Finished - " + finished);
    }

    /// <summary>The gallery's outcome of a rewarded save: the saved toast, or the could-not-save one.</summary>
    public void RewardSaveReported(GallerySaveResult result)
    {
        if (result.Saved)
        {
            shell.Toast();
        }
        else
        {
            shell.Log("The skin was not saved to the gallery: " + result.Error);
            shell.ToastNotSaved();
        }
    }

    /// <summary>A waiting move is released as if the show had failed when the network never reports it shown.</summary>
    private void AwaitInterstitialShown()
    {
        var session = Session;
        var request = ++session.InterstitialRequests;
        session.InterstitialPending = true;
        shell.Runtime.Schedule(MainController.InterstitialShowTimeout, () =>
        {
            if (session.InterstitialPending && request == session.InterstitialRequests)
            {
                shell.Runtime.Platform.Log.Info("The interstitial was not shown within 5 s; going on");
                InterstitialOver(session);
            }
        });
    }

    /// <summary>The screen a video shown now would pay for: the gate, a skin page, or none.</summary>
    private Node? RewardPage() =>
        shell.s14.ActiveInHierarchy ? shell.s14 : Array.Find(shell.Navigation.SkinPages, p => p.ActiveInHierarchy);

    /// <summary>A show the network accepted but never reported gives the slot up: it is cached again and the user told.</summary>
    private IEnumerator WatchRewardedShow(int show)
    {
        yield return new WaitForSeconds(MainController.RewardedShowTimeout);
        if (show == State.RewardedShows)
        {
            shell.Log("The rewarded video was not shown within 5 s; caching a new one");
            State.RewardedShows++;
            State.RewardFor = null;
            AdNetwork.Cache(AdType.RewardedVideo);
            shell.NoVideoNotice();
        }
    }

    private void InterstitialOver() => InterstitialOver(Session);

    private static void InterstitialOver(ShellSession session)
    {
        session.InterstitialPending = false;
        session.InterstitialUp = false;
        ShellFlags.Process.InterstitialOver = true;
    }
}
