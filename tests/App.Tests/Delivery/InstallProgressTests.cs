/*
 * Drives the install bar with a fake clock, from a click on the button to the end of the run and
 * the click that follows. A run adds one percent per 0.05 seconds, so it takes 5 seconds, and
 * tests advance 5.1 to be just past the end. Finishing changes the caption and, on scene 3, shows
 * the rating prompt; the next click then opens the guide of that scene. That a run was completed
 * outlasts a scene load, so the tests also check that it does not leak into the other install
 * scenes.
 */
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Delivery;

[Collection(ProcessCollection.Name)]
public sealed class InstallProgressTests : IDisposable
{
    private const int FramesPerTick = 3;

    private readonly AppHarness app = new();

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void Run_ShowsOnePercentMorePerTick_AndEndsInTheHundredth(int scene, bool showsPrompt)
    {
        app.Start(scene);
        Click();
        var ticks = new List<(double Time, string Text, float Fill)>();
        // Taken after the click, so the loop below records changes of the label and not its
        // starting text.
        var last = Percent.Text;

        // Room for 120 ticks, 20 more than a run needs, so a bar that went on past 100% would add
        // entries and fail the comparison below.
        for (var frame = 0; frame < 120 * FramesPerTick; frame++)
        {
            app.Host.RunFrame();
            if (Percent.Text == last)
            {
                continue;
            }

            last = Percent.Text;
            ticks.Add((app.Runtime.Clock.Time, last, Bar.FillAmount));
            var ended = last == "100%";
            // Caption and prompt must change in the same frame as the label reaches 100%, not a
            // frame earlier or later.
            Assert.Equal(ended ? "Install" : "Start", Caption.Text);
            Assert.Equal(ended && showsPrompt, app.Scene.Require("rat").ActiveSelf);
            Assert.Equal(ended && showsPrompt, app.Scene.Require("grey").ActiveSelf);
        }

        Assert.Equal(Enumerable.Range(1, 100).Select(p => $"{p}%"), ticks.Select(t => t.Text));
        Assert.Equal(0.01f, ticks[0].Fill);
        // The fill stays below 1 even on the tick that reads 100%, so a full bar is no sign that
        // the run has ended.
        Assert.All(ticks, t => Assert.True(t.Fill < 1f));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.Equal(0.05, pair.Second.Time - pair.First.Time, 1e-9));
        Assert.Equal(0, app.Runtime.Routines.Count);
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void EndCaption_FollowsTheLanguageAtTheEnd(SystemLanguage language)
    {
        var caption = DeliveryTexts.Install.For(language);
        app.Start(4);
        Click();
        // The language changes after the run has started, so a caption chosen at the click would
        // be the wrong one.
        app.Runtime.Platform.SystemLanguage = language;

        app.Host.Advance(5.1);

        Assert.Equal(caption, Caption.Text);
    }

    /// <summary>
    /// Each row completes one install scene and then clicks in another or the same one. Scenes 3, 4
    /// and 5 lead to guides 11, 16 and 21; a null guide means the click must start a new run
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 11)]
    [InlineData(3, 4, null)]
    [InlineData(3, 5, null)]
    [InlineData(4, 3, null)]
    [InlineData(4, 4, 16)]
    [InlineData(4, 5, null)]
    [InlineData(5, 3, null)]
    [InlineData(5, 4, null)]
    [InlineData(5, 5, 21)]
    public void CompletedRun_OpensItsOwnGuideOnly(int completed, int probe, int? guide)
    {
        app.Start(completed);
        Click();
        app.Host.Advance(5.1);
        app.Runtime.LoadScene(probe);
        app.Host.RunFrame();
        var laidOut = Caption.Text;

        Click();
        app.Host.RunFrame();

        if (guide is { } next)
        {
            Assert.Equal(next, app.Runtime.CurrentSceneIndex);
            Assert.Equal(0, app.Runtime.Routines.Count);
        }
        else
        {
            Assert.Equal(probe, app.Runtime.CurrentSceneIndex);
            // One tick later the label reads 1%, which shows that the click began a fresh run,
            // while the caption is still as laid out.
            app.Host.Advance(0.05);
            Assert.Equal("1%", Percent.Text);
            Assert.Equal(laidOut, Caption.Text);
        }
    }

    [Fact]
    public void A_second_Start_while_the_bar_runs_neither_restarts_nor_doubles_it()
    {
        app.Start(5);
        Click();
        app.Host.Advance(1);
        var reached = Percent.Text;
        Click();

        Assert.Equal(1, app.Runtime.Routines.Count);
        Assert.Equal(reached, Percent.Text);
        // 1 + 4.1 seconds is just enough for the first run to end. Had the second click restarted
        // the bar, it would be near 82% now.
        app.Host.Advance(4.1);
        Assert.Equal(0, app.Runtime.Routines.Count);
        Assert.Equal("100%", Percent.Text);
        Assert.Equal("Install", Caption.Text);
    }

    [Fact]
    public void BarOnlyVariant_FillsWithoutLabel_CaptionsInEnglish_AndThenStaysPut()
    {
        // Russian is set on purpose: this variant must still end with the English "INSTALL".
        app.Runtime.Platform.SystemLanguage = SystemLanguage.Russian;
        var host = app.Runtime.Overlay.AddChild("install");
        // The component gets no percentage label, so a run has to work without one.
        var progress = host.AddComponent(new LoadFileMC_1
        {
            loadingImage = host.AddChild("loadingImage").AddComponent<Image>(),
            btnText = host.AddChild("btnText").AddComponent<Label>(),
            btnInstall = host.AddChild("btnInstall").AddComponent<Button>(),
        });
        progress.loadingImage.FillAmount = 0f;

        progress.LoadingFile();
        app.Host.Advance(0.05);
        Assert.Equal(0.01f, progress.loadingImage.FillAmount);
        app.Host.Advance(5);

        Assert.Equal("INSTALL", progress.btnText.Text);
        Assert.True(progress.loadingImage.FillAmount < 1f);
        // A marker text shows whether a second run touches the caption; after a full run's time it
        // must still be there.
        progress.btnText.Text = "laid out";
        progress.LoadingFile();
        app.Host.Advance(5.1);
        Assert.Equal("laid out", progress.btnText.Text);
        // No scene was ever started here, so a root would mean that the second call had opened
        // one, as the other variants do.
        Assert.Null(app.Runtime.SceneRoot);
    }

    public void Dispose() => app.Dispose();

    private Label Percent => app.Component<Label>("install/loadingText");

    private Label Caption => app.Component<Label>("install/btnInstall/btnText");

    private Image Bar => app.Component<Image>("install/loadingTrack/loadingImage");

    private void Click() => app.Component<Button>("install/btnInstall").Click();
}
