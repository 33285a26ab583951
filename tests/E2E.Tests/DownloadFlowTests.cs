namespace AddonCatalogue.E2E.Tests;

/// <summary>An add-on from its page through the gate, a rewarded video and the progress bar to the opener.</summary>
public sealed class DownloadFlowTests
{
    private const string Archive = "Sedivv.mcaddon";
    private const string Bar = "controller/s11/loadingImage";
    private const string Install = "controller/s11/btnInstall";

    [Fact]
    public void AVideoWatchedToItsEndUnlocksTheDownloadAndInstallHandsTheCopyToTheOpener()
    {
        using var run = FlowRun.Headless("download-install");

        Assert.Equal("s10", run.Dump("page").Panel);
        Assert.Equal("s14", run.Dump("gate").Panel);
        var progress = run.Dump("progress");
        Assert.Equal("s11", progress.Panel);
        Assert.InRange(progress[Bar].Fill!.Value, 0.05, 0.5);
        Assert.False(progress.IsVisible(Install), "install waits for the full bar");
        var filled = run.Dump("filled");
        Assert.Equal(1, filled[Bar].Fill!.Value, 3);
        Assert.True(filled.IsVisible(Install), "install is offered once the bar is full");
        Assert.Equal("s11", run.Dump("installed").Panel);

        var copy = Path.Combine(run.DataDir, Archive);
        Assert.Equal(Repository.PackagedFile(Archive), File.ReadAllBytes(copy));
        Assert.Equal([[copy]], run.Openings);
        LogAssert.InOrder(run.Result.Log, "onRewardedVideoShown", run.Result.Log.Single(RewardLog.Finished().IsMatch), "onRewardedVideoClosed. Finished - True", $"Opener: opened {copy}");

        // The video pays for the download only: no skin goes to the gallery with it.
        Assert.False(Directory.Exists(run.PicturesDir) && Directory.EnumerateFileSystemEntries(run.PicturesDir).Any());
    }
}
