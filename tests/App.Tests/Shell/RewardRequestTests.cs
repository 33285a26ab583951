/*
 * Drives the main scene through short scripts of user steps and checks that a finished rewarded
 * video pays only for the request still standing on the screen. Do plays one step at a time
 * against the harness, standing in for both the user and the ad network's callbacks, and the tests
 * then compare gallery saves, the visible panel, the download progress and the toast. Each step
 * acts on the panel the previous one left, so the order within a script matters. The shared
 * collection keeps these tests from running in parallel with other classes of that collection that
 * touch the same static state.
 */
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Skins;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Shell;

/// <summary>A finished rewarded video pays for what the screen that asked for it wanted, and for nothing else.</summary>
[Collection(ProcessCollection.Name)]
public sealed class RewardRequestTests : IDisposable
{
    private readonly SkinSaveHarness s = new();

    /// <summary>
    /// With a rewarded video marked ready, a press can start a show; with none ready it would bring
    /// only the notice that no video is available.
    /// </summary>
    public RewardRequestTests() => H.Ads.Ready.Add(AdType.RewardedVideo);

    public void Dispose() => s.Dispose();

    private MainSceneHarness H => s.Main;

    /// <summary>
    /// Steps: <c>skinN</c> picks skin N on the skin list, <c>gate</c> asks for a download on the
    /// add-on page, <c>back</c> the on-screen back, <c>esc</c> the Back key, <c>how</c> the skin
    /// guide, <c>video</c> a video watched to its end and closed, <c>show</c> only its start,
    /// <c>finish</c> its end, <c>reload</c> the main scene loaded again.
    /// </summary>
    public static TheoryData<string, string[], string> Steps => new()
    {
        { "skin1 esc skin3 video", ["bronalnsk3.png"], "s6" },
        { "skin1 back skin3 video", ["bronalnsk3.png"], "s6" },
        { "gate back skin2 video", ["bronalnsk2.png"], "s5" },
        { "gate esc skin2 video", ["bronalnsk2.png"], "s5" },
        { "skin4 video video", ["bronalnsk4.png", "bronalnsk4.png"], "s7" },
        { "skin1 esc gate video", [], "s11" },
        { "skin2 skin5 video", ["bronalnsk5.png"], "s8" },
        { "skin5 how back video", ["bronalnsk5.png"], "s8" },
        { "skin3 show esc finish", [], "s9" },
        { "gate show back finish", [], "s10" },
        { "skin3 show how finish", [], "s13" },
        { "skin2 show reload finish", [], "s2" },
        { "gate video", [], "s11" },
    };

    /// <summary>
    /// In the rows, skin N opens page s(N+3): "skin1 esc skin3 video" ends on s6 with only
    /// bronalnsk3.png saved, since the page left behind is not paid for. Leaving after the video
    /// has started, as in "skin3 show esc finish", saves nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_finished_video_serves_the_request_of_the_screen_that_asked_and_nothing_else(string steps, string[] saved, string panel)
    {
        foreach (var step in steps.Split(' '))
        {
            Do(step);
        }

        // Six seconds give a late or unwanted save time to appear before the list is compared.
        H.Advance(6);
        Assert.Equal(saved, s.Gallery.Saves.Select(x => x.FileName));
        Assert.Equal([panel], H.VisiblePanels);
        // A fill above zero is expected on s11 and on no other final panel, which proves that a
        // skin video starts no download.
        var progress = H.Controller.loadingImage.FillAmount > 0;
        Assert.Equal(panel == "s11", progress);
    }

    [Fact]
    public void A_video_whose_save_failed_can_be_watched_again_and_then_saves()
    {
        Do("skin2");
        s.Gallery.Failure = "the pictures folder is read-only";
        Do("video");
        H.Advance(1.1);
        Assert.Equal("Could not save to Gallery", s.Toast.Text);

        s.Gallery.Failure = null;
        // Carries the clock past the end of the failure toast, so the text read later belongs to
        // the second save.
        H.Advance(3);
        Do("video");
        H.Advance(1.1);
        // The failed attempt is recorded too, so two videos give two entries.
        Assert.Equal(2, s.Gallery.Saves.Count);
        Assert.Equal("Saved to Gallery", s.Toast.Text);
        Assert.Equal(["s5"], H.VisiblePanels);
    }

    [Theory]
    [InlineData(null, "Saved to Gallery")]
    [InlineData("the pictures folder is read-only", "Could not save to Gallery")]
    public void The_toast_of_a_rewarded_save_waits_for_the_video_to_close_then_shows_its_full_time(string? failure, string text)
    {
        Do("skin2");
        s.Gallery.Failure = failure;
        Do("show");
        // Finished but not yet closed: the video still covers the screen, so the toast must hold
        // back for the 5 seconds that follow.
        H.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        H.Advance(2);
        Assert.False(s.ToastShown);
        H.Advance(3);
        Assert.False(s.ToastShown);

        H.Ads.Rewarded.onRewardedVideoClosed(true);
        H.Frame();
        var closed = H.Time;
        Assert.True(s.ToastShown);
        Assert.Equal(text, s.Toast.Text);
        // The two seconds count from the close, not from the save: still up at 1.9, gone at 2.1.
        H.AdvanceTo(closed, 1.9);
        Assert.True(s.ToastShown);
        H.AdvanceTo(closed, 2.1);
        Assert.False(s.ToastShown);
    }

    private void Do(string step)
    {
        var c = H.Controller;
        switch (step)
        {
            // The list pattern matches strings of exactly five characters, so "skin3" gives n =
            // '3' while "show" goes on to its own case.
            case ['s', 'k', 'i', 'n', var n]:
                c.NotAd(c.s9);
                H.Frame();
                Click($"s9/skin-{n}");
                break;
            case "gate":
                c.NotAd(c.s10);
                H.Frame();
                Click("s10/download");
                break;
            case "back":
                Click($"{H.VisiblePanels.Single()}/back");
                break;
            case "how":
                Click($"{H.VisiblePanels.Single()}/how-to");
                break;
            case "esc":
                H.Runtime.Input.QueueKeyDown(Key.Back);
                H.Frame();
                H.Runtime.Input.QueueKeyUp(Key.Back);
                H.Frame();
                break;
            case "show":
                var page = H.VisiblePanels.Single();
                Click($"{page}/{(page == "s14" ? "watch-video" : "save-video")}");
                // Proves that the press reached the ad network before any callback is played.
                Assert.Equal("Show(128, rewardPlacement)", H.Ads.Calls[^1]);
                H.Ads.Rewarded!.onRewardedVideoShown();
                break;
            case "finish":
                // The listener is read at this moment, so after a reload the callbacks reach
                // whichever controller is registered then.
                H.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
                H.Ads.Rewarded.onRewardedVideoClosed(true);
                H.Frame();
                break;
            case "video":
                Do("show");
                Do("finish");
                break;
            case "reload":
                H.Runtime.LoadScene(2);
                H.Frame();
                H.Frame();
                break;
            default:
                throw new ArgumentException("unknown step " + step, nameof(step));
        }
    }

    /// <summary>A click, then frames enough for a move that waits on an interstitial none could show.</summary>
    private void Click(string path)
    {
        H.Click(path);
        H.Frame();
    }
}
