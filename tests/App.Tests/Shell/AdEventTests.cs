/*
 * Raises the ad network's callbacks by hand on a MainSceneHarness and checks what the shell does
 * in answer: log lines, panel moves, cache requests, pending skins and toasts. The constructor
 * skips the start-up, so a test begins on s2; it then sets up ready ads and shell flags, raises
 * callbacks and moves harness time on by frames. A move that waits for an interstitial is released
 * by its end or by a 5 s time-out, and a rewarded video pays out to the screen that asked for it.
 * The flags of MainController and SaveSkin are static, which is why the class belongs to the
 * shared process collection.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class AdEventTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the localized toast test swaps in a harness built for another
    /// language; Dispose then ends whichever one is current.
    /// </summary>
    private MainSceneHarness h = new();

    public AdEventTests() => h.SkipStartUp();

    public void Dispose() => h.Dispose();

    private MainController C => h.Controller;

    /// <summary>
    /// Reads the static flags afresh at each use, in skin order, so [false, false, true, false,
    /// false] means that skin 3 alone is waiting to be saved.
    /// </summary>
    private static bool[] Pending => [SaveSkin.isSkin1, SaveSkin.isSkin2, SaveSkin.isSkin3, SaveSkin.isSkin4, SaveSkin.isSkin5];

    /// <summary>
    /// The first column picks the callback to raise and the second is the log line expected from
    /// it. Callbacks that log more than their own name, cache an ad or release a move have tests of
    /// their own below.
    /// </summary>
    public static TheoryData<string, string> LoggedEvents => new()
    {
        { "onBannerFailedToLoad", "onBannerFailedToLoad" },
        { "onBannerShown", "onBannerShown" },
        { "onBannerClicked", "onBannerClicked" },
        { "onBannerExpired", "onBannerExpired" },
        { "onInterstitialClicked", "onInterstitialClicked" },
        { "onInterstitialExpired", "onInterstitialExpired" },
        { "onRewardedVideoLoaded", "onRewardedVideoLoaded" },
        { "onRewardedVideoShowFailed", "onRewardedVideoShowFailed" },
        { "onRewardedVideoShown", "onRewardedVideoShown" },
        { "onRewardedVideoExpired", "onRewardedVideoExpired" },
        { "onRewardedVideoClicked", "onRewardedVideoClicked" },
    };

    [Theory]
    [MemberData(nameof(LoggedEvents))]
    public void Plain_events_are_logged_and_change_nothing_else(string name, string line)
    {
        // Counted just before the event, so calls made while the scene started do not matter.
        var calls = h.Ads.Calls.Count;
        // The last arm is a catch-all: a new row without an arm here would raise
        // onRewardedVideoClicked and fail on the log line. The loaded event takes an argument, so
        // it needs a lambda to fit Action.
        Action raise = name switch
        {
            "onBannerFailedToLoad" => h.Ads.Banner!.onBannerFailedToLoad,
            "onBannerShown" => h.Ads.Banner!.onBannerShown,
            "onBannerClicked" => h.Ads.Banner!.onBannerClicked,
            "onBannerExpired" => h.Ads.Banner!.onBannerExpired,
            "onInterstitialClicked" => h.Ads.Interstitial!.onInterstitialClicked,
            "onInterstitialExpired" => h.Ads.Interstitial!.onInterstitialExpired,
            "onRewardedVideoLoaded" => () => h.Ads.Rewarded!.onRewardedVideoLoaded(true),
            "onRewardedVideoShowFailed" => h.Ads.Rewarded!.onRewardedVideoShowFailed,
            "onRewardedVideoShown" => h.Ads.Rewarded!.onRewardedVideoShown,
            "onRewardedVideoExpired" => h.Ads.Rewarded!.onRewardedVideoExpired,
            _ => h.Ads.Rewarded!.onRewardedVideoClicked,
        };
        raise();
        Assert.Equal(line, h.Log[^1]);
        Assert.Equal(calls, h.Ads.Calls.Count);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.False(MainController.interIsShow);
    }

    [Theory]
    [InlineData(true, new[] { "onBannerLoaded", "Banner height - 50", "Banner precache - True" })]
    [InlineData(false, new[] { "onBannerLoaded", "Banner height - 50", "Banner precache - False" })]
    public void A_loaded_banner_logs_its_height_and_precache(bool precache, string[] lines)
    {
        // The slice of the last three lines checks their order as well as their text, and that
        // nothing is logged after them.
        h.Ads.Banner!.onBannerLoaded(50, precache);
        Assert.Equal(lines, h.Log[^3..]);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_loaded_interstitial_says_so_and_mentions_precache_only_when_true(bool precache, int lines)
    {
        // With precache true two lines are added and with false one. As the event name comes last
        // in both cases, the extra precache line has to come before it.
        var before = h.Log.Count;
        h.Ads.Interstitial!.onInterstitialLoaded(precache);
        Assert.Equal(lines, h.Log.Count - before);
        Assert.Equal("onInterstitialLoaded", h.Log[^1]);
    }

    /// <summary>
    /// The closed row expects InterstitialCache as its last line, since closing also asks for a new
    /// ad after logging.
    /// </summary>
    [Theory]
    [InlineData("failed to load", "onInterstitialFailedToLoad")]
    [InlineData("show failed", "onInterstitialShowFailed")]
    [InlineData("closed", "InterstitialCache")]
    public void Every_end_of_an_interstitial_releases_the_waiting_move_on_the_next_frame(string end, string line)
    {
        // A ready interstitial together with the ads flag makes LoadScene show the ad first, so a
        // second later the panel is still s2.
        h.Ads.Ready.Add(AdType.Interstitial);
        MainController.ads = true;
        C.LoadScene(C.s9);
        h.Advance(1);
        Assert.Equal(["s2"], h.VisiblePanels);
        var inter = h.Ads.Interstitial!;
        Action raise = end switch
        {
            "failed to load" => inter.onInterstitialFailedToLoad,
            "show failed" => inter.onInterstitialShowFailed,
            _ => inter.onInterstitialClosed,
        };
        raise();
        Assert.Equal(line, h.Log[^1]);
        h.Frame();
        Assert.Equal(["s9"], h.VisiblePanels);
        // Closing caches the next ad at once. After either failure the latest call is still the
        // show itself, because no new request has been made by the next frame.
        Assert.Equal(end == "closed" ? "Cache(3)" : "Show(3)", h.Ads.Calls[^1]);
    }

    /// <summary>
    /// Failures at 0, 1 and 2 s must give requests at 10, 11 and 12 s: each one runs its own delay,
    /// and a later failure neither cancels nor restarts an earlier one. The rewarded video fails at
    /// 2 s too, so its Cache(128) falls at 12 s beside the third Cache(3).
    /// </summary>
    [Fact]
    public void Each_failed_load_asks_again_10_s_after_it()
    {
        var start = h.Time;
        h.Ads.Interstitial!.onInterstitialFailedToLoad();
        h.AdvanceTo(start, 1);
        h.Ads.Interstitial.onInterstitialFailedToLoad();
        h.AdvanceTo(start, 2);
        h.Ads.Interstitial.onInterstitialFailedToLoad();
        h.Ads.Rewarded!.onRewardedVideoFailedToLoad();
        Assert.Equal("onRewardedVideoFailedToLoad", h.Log[^1]);
        var caches = new List<(double At, string Call)>();
        // Starts after the failures, so the list holds just the calls made while waiting. Each
        // pass skips the calls already collected and stamps the new ones with the current time,
        // rounded to a tenth of a second to absorb the frame step.
        var seen = h.Ads.Calls.Count;
        while (h.Time - start < 13)
        {
            h.Frame();
            caches.AddRange(h.Ads.Calls.Skip(seen).Select(c => (Math.Round(h.Time - start, 1), c)));
            seen = h.Ads.Calls.Count;
        }

        Assert.Equal([(10.0, "Cache(3)"), (11.0, "Cache(3)"), (12.0, "Cache(3)"), (12.0, "Cache(128)")], caches);
    }

    [Fact]
    public void An_accepted_interstitial_that_is_never_reported_shown_releases_the_move_after_5_s()
    {
        h.Ads.Ready.Add(AdType.Interstitial);
        MainController.ads = true;
        var start = h.Time;
        C.LoadScene(C.s3);
        // No shown callback is raised, so the move depends on the time-out; 4.98 s and 5.05 s
        // bracket the 5 s limit.
        h.AdvanceTo(start, 4.98);
        Assert.Equal(["s2"], h.VisiblePanels);
        h.AdvanceTo(start, 5.05);
        Assert.Equal(["s3"], h.VisiblePanels);
        Assert.Equal("The interstitial was not shown within 5 s; going on", h.Log[^1]);
    }

    [Fact]
    public void A_reported_show_keeps_the_move_waiting_for_the_close()
    {
        h.Ads.Ready.Add(AdType.Interstitial);
        MainController.ads = true;
        C.LoadScene(C.s3);
        h.Advance(1);
        // The shown report takes the 5 s limit off: 11 s after the request the move still waits,
        // and the close is what lets it go.
        h.Ads.Interstitial!.onInterstitialShown();
        h.Advance(10);
        Assert.Equal(["s2"], h.VisiblePanels);
        h.InterstitialClosed();
        h.Frame();
        Assert.Equal(["s3"], h.VisiblePanels);
    }

    /// <summary>
    /// The first show, at 0 s, would time out at 5 s and the second, at 2 s, at 7 s. The check at
    /// 5.05 s proves that the first time-out leaves the second show's move alone, and the one at
    /// 7.05 s that the second still has its own.
    /// </summary>
    [Fact]
    public void An_earlier_shows_time_out_does_not_release_a_later_move()
    {
        h.Ads.Ready.Add(AdType.Interstitial);
        var start = h.Time;
        C.showInterstitial();
        h.AdvanceTo(start, 2);
        MainController.ads = true;
        C.LoadScene(C.s3);
        h.AdvanceTo(start, 5.05);
        Assert.False(MainController.interIsShow);
        Assert.Equal(["s2"], h.VisiblePanels);
        h.AdvanceTo(start, 7.05);
        Assert.Equal(["s3"], h.VisiblePanels);
    }

    [Fact]
    public void A_finished_download_video_serves_the_download_only()
    {
        h.Ads.Ready.Add(AdType.RewardedVideo);
        C.LoadingFile();
        // Set by hand so that a skin and a download are pending together; the video was asked for
        // from the download's panel, so the skin has to stay pending.
        SaveSkin.isSkin3 = true;
        C.showRewardedVideo();
        h.Ads.Rewarded!.onRewardedVideoFinished(5, "coins");
        Assert.Equal(["s11"], h.VisiblePanels);
        Assert.False(MainController.isDown);
        Assert.False(C.btnInstall.Node!.ActiveSelf);
        Assert.Equal("onRewardedVideoFinished. Reward: 5 coins", h.Log[^1]);
        Assert.Equal([false, false, true, false, false], Pending);
        // A progress run lasts 5 s, so the install button is back by 5.1 s. By then a wrongly
        // started skin save would also have had time to show its toast or log a line.
        h.Advance(5.1);
        Assert.True(C.btnInstall.Node.ActiveSelf);
        Assert.False(C.toast.Node!.ActiveSelf);
        Assert.DoesNotContain(h.Log, l => l.Contains("gallery", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(new[] { 2, 4 })]
    [InlineData(new[] { 5 })]
    [InlineData(new int[0])]
    public void A_finished_video_no_screen_asked_for_grants_nothing_whatever_is_pending(int[] picked)
    {
        var select = h.Root.RequireComponent<SelectMod>();
        Action[] picks = [select.skin1, select.skin2, select.skin3, select.skin4, select.skin5];
        foreach (var n in picked)
        {
            // Skins count from 1 and the array from 0. For 2 and 4 the flags expected below are
            // [false, true, false, true, false], and for an empty list all five are false.
            picks[n - 1]();
        }

        // This leaves a download pending, and NotAd then goes back to s2. As showRewardedVideo is
        // not called, the reward belongs to no screen, and both the picks and isDown must survive
        // it.
        C.LoadingFile();
        C.NotAd(C.s2);
        h.Ads.Rewarded!.onRewardedVideoFinished(2.5, "gems");
        h.Frame();
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal([.. Enumerable.Range(1, 5).Select(picked.Contains)], Pending);
        Assert.True(MainController.isDown);
        Assert.Equal("onRewardedVideoFinished. Reward: 2.5 gems", h.Log[^1]);
    }

    /// <summary>
    /// An early close changes neither the panel nor the pending download and skin; it just asks for
    /// the next video. The second close, reported as finished, is there for its log line.
    /// </summary>
    [Fact]
    public void A_video_closed_early_grants_nothing_and_caches_a_new_one()
    {
        C.LoadingFile();
        SaveSkin.isSkin2 = true;
        h.Ads.Rewarded!.onRewardedVideoClosed(false);
        Assert.Equal("Cache(128)", h.Ads.Calls[^1]);
        Assert.Equal("onRewardedVideoClosed. Finished - False", h.Log[^1]);
        Assert.Equal(["s14"], h.VisiblePanels);
        Assert.True(MainController.isDown);
        Assert.True(SaveSkin.isSkin2);
        h.Ads.Rewarded.onRewardedVideoClosed(true);
        Assert.Equal("onRewardedVideoClosed. Finished - True", h.Log[^1]);
    }

    [Fact]
    public void The_saved_toast_of_a_rewarded_save_waits_for_the_gallerys_report()
    {
        h.Ads.Ready.Add(AdType.RewardedVideo);
        C.NotAd(C.s5);
        C.showRewardedVideo();
        h.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        // Far longer than the toast needs to appear, so its absence shows that the reward alone
        // does not bring it up.
        h.Advance(4);
        Assert.False(C.toast.Node!.ActiveSelf);

        // Calls the save callback in the gallery's place. The toast is timed from this report, not
        // from the reward: up by 1.02 s and gone by 3.02 s.
        C.saveskin.SaveReported!(GallerySaveResult.Success("/pictures/Skins Minecraft/bronalnsk2.png"));
        var reported = h.Time;
        h.AdvanceTo(reported, 1.02);
        Assert.True(C.toast.Node.ActiveSelf);
        Assert.Equal("Saved to Gallery", C.toast.Text);
        h.AdvanceTo(reported, 3.02);
        Assert.False(C.toast.Node.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void A_failed_rewarded_save_shows_the_localized_could_not_save_toast(SystemLanguage language)
    {
        var text = ToastTexts.NotSaved.For(language);
        // The language is fixed when the harness is built, so the constructor's one is disposed
        // and the start-up has to be skipped again on the new one.
        h.Dispose();
        h = new MainSceneHarness(language);
        h.SkipStartUp();
        h.Ads.Ready.Add(AdType.RewardedVideo);
        C.NotAd(C.s8);
        C.showRewardedVideo();
        h.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        C.saveskin.SaveReported!(GallerySaveResult.Failure("the pictures folder is read-only"));
        Assert.Equal("The skin was not saved to the gallery: the pictures folder is read-only", h.Log[^1]);
        h.Advance(1.02);
        Assert.True(C.toast.Node!.ActiveSelf);
        Assert.Equal(text, C.toast.Text);
        Assert.Equal(["s8"], h.VisiblePanels);
    }
}
