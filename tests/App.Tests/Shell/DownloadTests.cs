/*
 * Follows a download from the gate panel s14 through the progress run to the ready panel s12, and
 * checks the bar, texts and install button along the way. LoadingFile picks the panel, loadFile
 * starts a run of a hundred steps of 0.05 s, and the static flags isDown and LoadA carry the state
 * between them. LoadA stays true until a run has finished, so the tests wait a little over 5 s
 * before they expect the result.
 */
using System.Globalization;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class DownloadTests : IDisposable
{
    private MainSceneHarness h = new();

    public DownloadTests() => h.SkipStartUp();

    public void Dispose() => h.Dispose();

    [Fact]
    public void Downloads_go_through_the_gate_until_a_progress_run_has_finished()
    {
        var c = h.Controller;
        // Asking twice changes nothing: while LoadA is true, both requests end at the gate with
        // isDown set.
        c.LoadingFile();
        c.LoadingFile();
        Assert.Equal(["s14"], h.VisiblePanels);
        Assert.True(MainController.isDown);
        Assert.True(MainController.LoadA);

        c.loadFile();
        Assert.False(MainController.isDown);
        h.Advance(5.1);
        Assert.False(MainController.LoadA);

        // The finished run lets one request through to s12 and is used up by it, so the next one
        // is back at the gate.
        c.LoadingFile();
        Assert.Equal(["s12"], h.VisiblePanels);
        c.LoadingFile();
        Assert.Equal(["s14"], h.VisiblePanels);
        Assert.True(MainController.isDown);
        Assert.Equal(0, h.Ads.Count("Show(3)"));
        Assert.False(MainController.ads);
    }

    [Fact]
    public void A_progress_run_sets_a_hundred_fill_values_and_clears_LoadA_only_after_the_last()
    {
        var c = h.Controller;
        // Starts from zero so that the first step shows up as a change; the loop below notices
        // steps only by a changed fill.
        c.loadingImage.FillAmount = 0;
        var start = h.Time;
        c.loadFile();
        var fills = new List<(double At, float Fill, bool LoadA)>();
        var last = c.loadingImage.FillAmount;
        while (h.Time - start < 6)
        {
            h.Frame();
            if (c.loadingImage.FillAmount != last)
            {
                last = c.loadingImage.FillAmount;
                Assert.Equal(last, c.loadingImageText.FillAmount);
                fills.Add((h.Time - start, last, MainController.LoadA));
            }
        }

        Assert.Equal(100, fills.Count);
        Assert.Equal(0.01f, fills[0].Fill);
        // Adding 0.01f a hundred times in single precision ends just short of 1, so code that
        // waits for a fill of exactly 1 would never see the end.
        Assert.Equal("0.9999993", fills[^1].Fill.ToString("G7", CultureInfo.InvariantCulture));
        Assert.True(fills[^1].Fill < 1f);
        Assert.Equal(0.05, fills[0].At, 6);
        for (var i = 1; i < fills.Count; i++)
        {
            Assert.Equal(0.05, fills[i].At - fills[i - 1].At, 6);
        }

        // The last sample is left out because LoadA may already be cleared in the frame of the
        // last step.
        Assert.All(fills[..^1], f => Assert.True(f.LoadA));
        Assert.False(MainController.LoadA);
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void The_install_button_is_hidden_during_a_run_and_back_with_the_localized_caption_after(SystemLanguage language)
    {
        var caption = DeliveryTexts.Install.For(language);
        h.Dispose();
        h = new MainSceneHarness(language);
        var c = h.Controller;
        // A marker that no run would write, so the check at 4.9 s can tell that the caption is
        // left alone until the run ends; 4.9 + 0.2 = 5.1 s is just past it.
        c.btnText.Text = "?";
        c.loadFile();
        Assert.False(c.btnInstall.Node!.ActiveSelf);
        h.Advance(4.9);
        Assert.False(c.btnInstall.Node.ActiveSelf);
        Assert.Equal("?", c.btnText.Text);
        h.Advance(0.2);
        Assert.True(c.btnInstall.Node.ActiveSelf);
        Assert.Equal(caption, c.btnText.Text);
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void The_progress_panel_counts_in_percent_and_says_when_the_download_is_done(SystemLanguage language)
    {
        var (running, done) = (MainTexts.ProgressTitle.For(language), MainTexts.ProgressDoneTitle.For(language));
        h.Dispose();
        h = new MainSceneHarness(language);
        h.SkipStartUp();
        var c = h.Controller;
        var title = h.Panel("s11").Require("title").RequireComponent<Engine.Ui.Label>();
        var percent = h.Panel("s11").Require("percent").RequireComponent<Engine.Ui.Label>();
        c.NotAd(c.s11);
        c.loadFile();
        // Halfway through the 5 s run, so the fill is near 0.5; the range is wide enough to allow
        // for frame timing.
        h.Advance(2.5);
        Assert.Equal(running, title.Text);
        Assert.InRange(c.loadingImage.FillAmount, 0.3f, 0.7f);

        // The label reads the bar each frame; the bar may have moved on one step since.
        Assert.Contains(percent.Text, new[] { ProgressPercent(c.loadingImage.FillAmount), ProgressPercent(c.loadingImage.FillAmount - 0.01f) });

        var message = h.Panel("s11").Require("message").RequireComponent<Engine.Ui.Label>();
        var preparing = message.Text;
        // Brings the total to 5.5 s, past the end of the run.
        h.Advance(3);
        Assert.Equal((done, "100%"), (title.Text, percent.Text));
        Assert.NotEqual(preparing, message.Text);
        Assert.True(c.btnInstall.Node!.ActiveSelf);

        // A new run starts over from the running title.
        c.loadFile();
        h.Advance(0.2);
        Assert.Equal(running, title.Text);
    }

    /// <summary>
    /// Rounds to a whole percent, so the run's final fill of 0.9999993 reads 100%.
    /// </summary>
    private static string ProgressPercent(float fill) => string.Format(CultureInfo.InvariantCulture, "{0:0}%", fill * 100f);
}
