namespace AddonCatalogue.E2E.Tests;

/// <summary>Rewarded videos pay for the screen that asked, and a silent network does not strand the gate.</summary>
public sealed class RewardFlowTests
{
    private const string Album = "Skins Minecraft";
    private const string NoVideo = "No video right now, try again soon";

    [Fact]
    public void A_skin_left_with_the_Back_key_does_not_take_the_video_of_the_skin_picked_next()
    {
        using var run = FlowRun.Headless("reward-skin-after-back");

        Assert.Equal("s4", run.Dump("skin-1").Panel);
        Assert.Equal("s9", run.Dump("list").Panel);
        Assert.Equal("s6", run.Dump("page").Panel);
        AssertOnlySkinSaved(run, 3);
    }

    [Fact]
    public void A_gate_left_without_a_video_does_not_take_a_later_skin_video()
    {
        using var run = FlowRun.Headless("reward-skin-after-gate");

        Assert.Equal("s14", run.Dump("gate").Panel);
        Assert.Equal("s2", run.Dump("home").Panel);
        AssertOnlySkinSaved(run, 2);
    }

    [Fact]
    public void A_silent_network_is_given_up_after_5_s_with_a_notice_and_the_gate_works_again()
    {
        using var run = FlowRun.Headless("gate-silent-network");

        Assert.Equal("s10", run.Dump("page").Panel);
        var waiting = run.Dump("waiting");
        Assert.Equal("s14", waiting.Panel);
        Assert.False(waiting.IsVisible("controller/toast"), "no notice before the time-out");
        var notice = run.Dump("notice");
        Assert.Equal("s14", notice.Panel);
        Assert.True(notice.IsVisible("controller/toast"), "the notice is up");
        Assert.Equal(NoVideo, notice["controller/toast"].Text);

        var again = run.Dump("again");
        Assert.Equal("s14", again.Panel);
        Assert.Equal(NoVideo, again["controller/toast"].Text);
        Assert.Equal(2, run.Result.Log.Count(l => l == "Ad network: the rewarded video was accepted for showing; nothing will be reported (silent=1)."));
        Assert.Equal(2, run.Result.Log.Count(l => l == "The rewarded video was not shown within 5 s; caching a new one"));
        Assert.Contains("The interstitial was not shown within 5 s; going on", run.Result.Log);
    }

    /// <summary>The skin is in the album, alone; its page is up with the saved toast; no download started.</summary>
    private static void AssertOnlySkinSaved(FlowRun run, int skin)
    {
        var saved = run.Dump("saved");
        Assert.Equal($"s{skin + 3}", saved.Panel);
        Assert.Equal("Saved to Gallery", saved["controller/toast"].Text);
        Assert.Equal(0, saved["controller/s11/loadingImage"].Fill);

        var file = Assert.Single(Directory.GetFiles(Path.Combine(run.PicturesDir, Album)));
        Assert.Equal(Repository.PackagedFile($"bronalnsk{skin}.png"), File.ReadAllBytes(file));
        Assert.Single(run.Result.Log, RewardLog.Finished().IsMatch);
        Assert.Empty(run.Openings);
        Assert.DoesNotContain(Directory.GetFiles(run.DataDir), f => f.EndsWith(".mcaddon", StringComparison.Ordinal));
    }
}
