using AddonCatalogue.App.Skins;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class RewardedSkinSaveTests : IDisposable
{
    private readonly SkinSaveHarness h = new();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(null, "Saved to Gallery")]
    [InlineData("the pictures folder is read-only", "Could not save to Gallery")]
    public void A_finished_video_for_skin_three_saves_it_and_the_toast_waits_for_the_gallery(string? failure, string text)
    {
        h.Gallery.Hold = true;
        h.Gallery.Failure = failure;
        h.Main.Root.RequireComponent<SelectMod>().skin3();
        Asked(h.Main.Controller.s6);

        h.Main.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        h.Main.Advance(3);

        var (bytes, album, fileName) = Assert.Single(h.Gallery.Saves);
        Assert.Equal(h.Packaged[3], bytes);
        Assert.Equal("Skins Minecraft", album);
        Assert.Equal("bronalnsk3.png", fileName);
        Assert.Equal(["s6"], h.Main.VisiblePanels);
        Assert.False(SaveSkin.isSkin3);
        Assert.False(h.ToastShown);
        Assert.Equal(0, h.Reader.OpenRequests);

        h.Gallery.ReportHeld();
        var reported = h.Main.Time;
        h.Main.AdvanceTo(reported, 0.98);
        Assert.False(h.ToastShown);
        h.Main.AdvanceTo(reported, 1.02);
        Assert.True(h.ToastShown);
        Assert.Equal(text, h.Toast.Text);
        h.Main.AdvanceTo(reported, 3.02);
        Assert.False(h.ToastShown);
    }

    [Fact]
    public void A_rewarded_save_of_a_missing_skin_shows_could_not_save()
    {
        File.Delete(Path.Combine(h.Files.PackagedAssetsPath, "bronalnsk2.png"));
        SaveSkin.isSkin2 = true;
        Asked(h.Main.Controller.s5);

        h.Main.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        h.Main.Advance(1.1);

        Assert.Empty(h.Gallery.Saves);
        Assert.Contains("SKIN NOT DOWNLOAD", h.Lines);
        Assert.True(h.ToastShown);
        Assert.Equal("Could not save to Gallery", h.Toast.Text);
        Assert.Equal(0, h.Reader.OpenRequests);
    }

    [Fact]
    public void The_shells_saves_leave_the_skin_pages_saver_and_its_listener_alone()
    {
        SaveSkin.isSkin1 = true;
        Asked(h.Main.Controller.s4);
        h.Main.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        h.Main.Advance(1.1);

        Assert.Single(h.Gallery.Saves);
        Assert.Empty(h.Reports);
    }

    /// <summary>The skin page is on screen and its video was asked for.</summary>
    private void Asked(Engine.Node page)
    {
        h.Main.Ads.Ready.Add(AdType.RewardedVideo);
        h.Main.Controller.NotAd(page);
        h.Main.Controller.showRewardedVideo();
    }
}
