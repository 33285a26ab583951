/*
 * Follows a rewarded video from the button press to either the notice or the reward, with the fake
 * ad network playing each fault. The constructor skips start-up and clears the ad calls, so counts
 * start at zero. Tests open the s14 gate with LoadingFile, press its video button and then fire
 * the network's callbacks by hand. A frame follows a callback wherever its effect on the screen is
 * checked.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Shell;

/// <summary>What the user sees when a rewarded video was asked for and none comes.</summary>
[Collection(ProcessCollection.Name)]
public sealed class RewardedVideoFaultTests : IDisposable
{
    private const string Notice = "No video right now, try again soon";

    /// <summary>
    /// Not readonly, because the language test replaces the harness with one built for another
    /// language.
    /// </summary>
    private MainSceneHarness h = new();

    public RewardedVideoFaultTests()
    {
        h.SkipStartUp();
        h.Ads.Calls.Clear();
    }

    public void Dispose() => h.Dispose();

    private MainController C => h.Controller;

    /// <summary>The fault, when the notice comes up after the press, and whether the slot is cached again then.</summary>
    [Theory]
    [InlineData("no fill", 0, false)]
    [InlineData("show failed", 0, false)]
    [InlineData("silent", 5, true)]
    public void A_video_that_cannot_be_shown_is_told_and_the_gate_works_again(string fault, double after, bool recached)
    {
        // Without a ready video the press fails at once; the other two faults need one that can be
        // asked for.
        if (fault != "no fill")
        {
            h.Ads.Ready.Add(AdType.RewardedVideo);
        }

        C.LoadingFile();
        h.Frame();
        // The 5 s limit is measured from the press, so the time is taken just before it.
        var pressed = h.Time;
        h.Click("s14/watch-video");
        if (fault == "show failed")
        {
            h.Ads.Rewarded!.onRewardedVideoShowFailed();
            h.Frame();
        }

        if (after > 0)
        {
            // At 4.95 s neither the notice nor a new Cache call may have come; by 5.05 s both must
            // have.
            h.AdvanceTo(pressed, after - 0.05);
            Assert.False(C.toast.Node!.ActiveSelf);
            Assert.Equal(0, h.Ads.Count("Cache(128)"));
            h.AdvanceTo(pressed, after + 0.05);
            Assert.Equal("The rewarded video was not shown within 5 s; caching a new one", h.Log[^1]);
        }

        Assert.True(C.toast.Node!.ActiveSelf);
        Assert.Equal(Notice, C.toast.Text);
        Assert.Equal(recached ? 1 : 0, h.Ads.Count("Cache(128)"));
        h.Advance(2.1);
        Assert.False(C.toast.Node.ActiveSelf);
        Assert.Equal(["s14"], h.VisiblePanels);

        h.Ads.Ready.Add(AdType.RewardedVideo);
        // Compared as a difference, because the faulty attempt may already have recorded a show.
        var shows = h.Ads.Count("Show(128, rewardPlacement)");
        h.Click("s14/watch-video");
        Assert.Equal(shows + 1, h.Ads.Count("Show(128, rewardPlacement)"));
        h.Ads.Rewarded!.onRewardedVideoShown();
        // The reward takes effect on the next frame, which replaces the gate s14 with s11.
        h.Ads.Rewarded.onRewardedVideoFinished(1, "reward");
        h.Frame();
        Assert.Equal(["s11"], h.VisiblePanels);
    }

    [Fact]
    public void A_reported_show_keeps_the_video_and_its_request_however_long_it_plays()
    {
        h.Ads.Ready.Add(AdType.RewardedVideo);
        C.LoadingFile();
        h.Frame();
        h.Click("s14/watch-video");
        // The shown report ends the 5 s wait. Without it, the 30 s below would bring the notice
        // and a new Cache call.
        h.Ads.Rewarded!.onRewardedVideoShown();
        h.Advance(30);
        Assert.Equal(0, h.Ads.Count("Cache(128)"));
        Assert.False(C.toast.Node!.ActiveSelf);

        h.Ads.Rewarded.onRewardedVideoFinished(1, "reward");
        h.Frame();
        Assert.Equal(["s11"], h.VisiblePanels);
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void The_notice_speaks_the_language_of_the_moment(SystemLanguage language)
    {
        var text = ToastTexts.NoVideo.For(language);
        h.Dispose();
        h = new MainSceneHarness(language);
        h.SkipStartUp();
        C.NotAd(C.s6);
        h.Frame();
        // No video is ready, so the press on this skin page brings the notice at once.
        h.Click("s6/save-video");
        Assert.Equal(text, C.toast.Text);
        Assert.True(C.toast.Node!.ActiveSelf);
    }
}
