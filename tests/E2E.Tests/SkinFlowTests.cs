namespace AddonCatalogue.E2E.Tests;

/// <summary>Skin saves into the gallery: with a rewarded video and straight from the skin page.</summary>
public sealed class SkinFlowTests
{
    private const string Album = "Skins Minecraft";

    [Theory]
    [InlineData("skin-save-video", 3, true)]
    [InlineData("skin-save", 1, false)]
    public void TheSkinLandsInTheAlbumAndTheSavedToastShowsOnItsPage(string flow, int skin, bool withVideo)
    {
        using var run = FlowRun.Headless(flow);

        var page = $"s{skin + 3}";
        Assert.Equal(page, run.Dump("page").Panel);
        var saved = run.Dump("saved");
        Assert.Equal(page, saved.Panel);
        Assert.True(saved.IsVisible("controller/toast"), "the toast is up");
        Assert.Equal("Saved to Gallery", saved["controller/toast"].Text);

        var album = Path.Combine(run.PicturesDir, Album);
        var file = Assert.Single(Directory.GetFiles(album));
        Assert.Equal(Repository.PackagedFile($"bronalnsk{skin}.png"), File.ReadAllBytes(file));
        Assert.Contains($"Gallery: saved 'bronalnsk{skin}.png' in album '{Album}' as {file}", run.Result.Log);
        Assert.Equal(withVideo, run.Result.Log.Any(RewardLog.Finished().IsMatch));
    }
}
