/*
 * Installs an add-on from panel s12, reports an outcome for the written copy as the opener would,
 * and checks the notice that comes up over the screen. The constructor prepares the archive, the
 * clipboard and the chosen add-on before it shows s12. From there Install must come before Report,
 * because the scene answers only to reports about a path it has handed over. Press and Text then
 * work the notice and read it. SelectMod.MOD and MainController.ads are class-level state, which
 * is why these tests run in the "process" collection.
 */
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Share;
using AddonCatalogue.Platform.Share.Local;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>What the screen shows once the opener reports what became of an installed add-on, and how the notice goes.</summary>
[Collection(ProcessCollection.Name)]
public sealed class HandOffNoticeTests : IDisposable
{
    private const string Archive = "dfxefcrat.mcaddon";

    private readonly WiredMainScene scene;
    private readonly InMemoryClipboard clipboard = new();

    public HandOffNoticeTests() : this(SystemLanguage.English)
    {
    }

    /// <summary>
    /// Takes the language so that a test can build a second instance in Arabic; the test runner
    /// uses the public constructor, which chooses English.
    /// </summary>
    private HandOffNoticeTests(SystemLanguage language)
    {
        scene = new WiredMainScene(language);
        scene.Files.PutAsset(Archive, 1);
        H.Runtime.Services.Set<IClipboard>(clipboard);
        H.SkipStartUp();
        // The choice has to match Archive, as Install checks that the copy handed to the opener
        // has that name.
        SelectMod.MOD = 1;
        scene.Show("s12");
    }

    /// <summary>(opener's outcome) -> the notice up or not, its title and message, and whether the folder's path and Copy show.</summary>
    public static TheoryData<OpenOutcome, string?, string?, bool> Outcomes => new()
    {
        { OpenOutcome.Opened, null, null, false },
        { OpenOutcome.FolderOpened, DeliveryTexts.NoProgramTitle.English, DeliveryTexts.FolderOpened.English, false },
        { OpenOutcome.NotOpened, DeliveryTexts.NoProgramTitle.English, DeliveryTexts.SavedIn.English, true },
        { OpenOutcome.NoOpener, DeliveryTexts.NotOpenedTitle.English, DeliveryTexts.SavedIn.English, true },
    };

    private MainSceneHarness H => scene.H;

    /// <summary>
    /// The path the installed copy is written to. Reports must carry this same path to be taken as
    /// news of the install.
    /// </summary>
    private string Copy => Path.Combine(scene.Files.PersistentDataPath, Archive);

    private Node Notice => H.Root.Require("notice");

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_shows_what_became_of_the_add_on_over_the_screen_it_came_from(OpenOutcome outcome, string? title, string? message, bool path)
    {
        // Remembered so that the test can show that neither the install nor the notice uses up a
        // turn in the ad count.
        var turn = MainController.ads;
        Install();
        Assert.False(Notice.ActiveSelf, "the notice shows before the opener has reported");

        Report(outcome);

        Assert.Equal(title is not null, Notice.ActiveInHierarchy);
        Assert.Equal(title is not null, H.Root.Require("notice-backdrop").ActiveInHierarchy);
        Assert.Equal(["s12"], H.VisiblePanels);
        Assert.Equal(turn, MainController.ads);
        // A null title stands for an add-on that opened: there is no notice, so its texts and
        // buttons are not looked at.
        if (title is null)
        {
            return;
        }

        Assert.Equal(title, Text("notice/title"));
        Assert.Equal(message, Text("notice/message"));
        Assert.Equal(path, H.Root.Require("notice/path-well").ActiveInHierarchy);
        Assert.Equal(path, H.Root.Require("notice/copy").ActiveInHierarchy);
        if (path)
        {
            Assert.Equal(scene.Files.PersistentDataPath, Text("notice/path-well/path"));
        }

        // The keyboard stays inside the notice.
        Assert.All(H.Runtime.Focus.Candidates, b => Assert.StartsWith(Notice.Path + "/", b.Node!.Path, StringComparison.Ordinal));
    }

    /// <summary>(way of closing) -> the notice is gone, the screen beneath is as it was, and its buttons work again.</summary>
    [Theory]
    [InlineData("ok")]
    [InlineData("escape")]
    [InlineData("beside the card")]
    [InlineData("enter on ok")]
    public void The_notice_closes_and_the_screen_beneath_goes_on(string how)
    {
        Install();
        Report(OpenOutcome.NotOpened);

        switch (how)
        {
            case "ok":
                H.Click("notice/ok");
                break;
            case "escape":
                Press(Key.Back);
                break;
            case "beside the card":
                // A tap at the middle of the width, 100 units down the canvas, lands on the
                // backdrop and not on the card.
                scene.Tap(new System.Numerics.Vector2(Canvas.Width / 2, 100));
                break;
            default:
                // The first Tab shows the ring on Copy, where the focus already is, and the second
                // moves it to OK.
                Press(Key.Tab);
                Press(Key.Tab);
                Assert.Equal("ok", H.Runtime.Focus.Current!.Node!.Name);
                Press(Key.Enter);
                break;
        }

        Assert.False(Notice.ActiveInHierarchy);
        Assert.False(H.Root.Require("notice-backdrop").ActiveInHierarchy);
        Assert.Equal(["s12"], H.VisiblePanels);
        // Going back to s10 proves that the backdrop no longer catches clicks meant for the screen
        // beneath.
        H.Click("s12/back");
        Assert.Equal(["s10"], H.VisiblePanels);
    }

    [Fact]
    public void Copy_puts_the_folder_on_the_clipboard_and_says_so_until_the_next_notice()
    {
        Install();
        Report(OpenOutcome.NoOpener);

        Press(Key.Tab);
        Assert.Equal("copy", H.Runtime.Focus.Current!.Node!.Name);
        Press(Key.Enter);

        Assert.Equal(scene.Files.PersistentDataPath, clipboard.GetText());
        Assert.Equal(DeliveryTexts.PathCopied.English, Text("notice/copy/caption"));
        Assert.Contains("Hand-off notice: the folder's path is on the clipboard.", H.Log);
        // Copying leaves the notice open; only the caption changes.
        Assert.True(Notice.ActiveInHierarchy);

        H.Click("notice/ok");
        Install();
        Report(OpenOutcome.NotOpened);
        // A new notice starts with the plain caption again, though the last one ended on the
        // "copied" text.
        Assert.Equal(DeliveryTexts.CopyPath.English, Text("notice/copy/caption"));
    }

    [Fact]
    public void Only_what_this_scene_handed_over_is_told_and_its_listener_leaves_with_it()
    {
        Assert.Equal(1, H.OpenReports.Listeners);
        // A report about a file this scene did not install must be passed over.
        H.OpenReports.Report(Path.Combine(scene.Files.PersistentDataPath, "frogGIF.gif"), OpenOutcome.NotOpened);
        H.Frame();
        Assert.False(Notice.ActiveSelf);

        Install();
        Report(OpenOutcome.FolderOpened);
        // The second report on the same copy changes nothing: the message from the first one,
        // FolderOpened, has to stay.
        Report(OpenOutcome.NotOpened);
        Assert.Equal(DeliveryTexts.FolderOpened.English, Text("notice/message"));

        H.Runtime.LoadScene(SceneIndex.GuideAddon);
        // The listener count is read two frames after the load call, when the old scene must have
        // given up its listener.
        H.Frame();
        H.Frame();
        Assert.Equal(0, H.OpenReports.Listeners);
    }

    [Fact]
    public void Over_a_stage_taller_than_the_window_the_notice_shows_in_the_part_the_window_shows()
    {
        // The window shows the canvas from 1100 down to 1900, so a card placed by the whole canvas
        // could fall outside it.
        var view = new Rect(0, 1100, Canvas.Width, 800);
        H.Runtime.SetView(view);
        Install();
        Report(OpenOutcome.NotOpened);
        H.Frame();

        var card = Notice.CanvasRect;
        Assert.True(card.Y >= view.Y && card.Bottom <= view.Bottom, $"the notice at {card} is outside the view {view}");
    }

    /// <summary>Copy and OK from the reading side: left to right, and turned round in Arabic, inside the card.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Arabic)]
    public void The_buttons_follow_the_reading_side(SystemLanguage language)
    {
        // A second scene beside the one the constructor made, since that one is in English
        // whatever the row says. It is disposed of at the end of the test.
        using var other = new HandOffNoticeTests(language);
        other.Install();
        other.Report(OpenOutcome.NotOpened);

        var card = other.Notice.CanvasRect;
        var copy = other.Notice.Require("copy").CanvasRect;
        var ok = other.Notice.Require("ok").CanvasRect;
        // Copy lies to the right of OK exactly when the language is Arabic. In both languages it
        // stays first among the focus candidates.
        Assert.Equal(language == SystemLanguage.Arabic, copy.X > ok.X);
        Assert.All([copy, ok], r => Assert.True(r.X >= card.X && r.Right <= card.Right, $"{r} leaves the card {card}"));
        Assert.Equal("copy", other.H.Runtime.Focus.Candidates[0].Node!.Name);
    }

    /// <summary>
    /// Clicks Install and waits up to ten seconds for the copy to be written in the background. The
    /// frame after it lets the scene hand the file over, and the last path the bridge was asked to
    /// open must be the copy.
    /// </summary>
    private void Install()
    {
        H.Click("s12/install");
        Assert.True(H.Runtime.WaitForBackground(TimeSpan.FromSeconds(10)), "the copy is still being written");
        H.Frame();
        Assert.Equal(Copy, ((FakeNativeBridge)H.Runtime.Services.Get<INativeBridge>()).Opened[^1].Path);
    }

    /// <summary>
    /// Reports on the installed copy and runs the frame in which the scene takes the report up.
    /// </summary>
    private void Report(OpenOutcome outcome)
    {
        H.OpenReports.Report(Copy, outcome);
        H.Frame();
    }

    /// <summary>
    /// The frame between down and up makes this a full key press, and the one after it lets the
    /// release through before the next key.
    /// </summary>
    private void Press(Key key)
    {
        H.Runtime.Input.QueueKeyDown(key);
        H.Frame();
        H.Runtime.Input.QueueKeyUp(key);
        H.Frame();
    }

    private string Text(string path) => H.Root.Require(path).RequireComponent<Label>().Text;
}
