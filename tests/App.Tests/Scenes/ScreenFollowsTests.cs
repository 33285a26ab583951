using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads.Local;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>What a user sees follow their steps: the toast clear of the screen, the add-on page from its top, a new language at once.</summary>
[Collection(ProcessCollection.Name)]
public sealed class ScreenFollowsTests
{
    private static readonly SystemLanguage[] Languages =
        [SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Arabic];

    /// <summary>The screens a toast comes up on: home (privacy choices), the skin pages (saves, no video) and the gate (no video).</summary>
    private static readonly string[] ToastScreens = ["s2", "s4", "s5", "s6", "s7", "s8", "s14"];

    public static TheoryData<SystemLanguage> EveryLanguage() => [.. Languages];

    /// <summary>(language) x (screen that shows toasts): the toast lies over nothing of the screen, above the banner (its texts keep to one line: the desktop's text tests).</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_toast_covers_no_content_of_the_screens_it_shows_on(SystemLanguage language)
    {
        using var h = new MainSceneHarness(language);
        h.SkipStartUp();
        SelectMod.MOD = 1;
        var toast = h.Root.Require("toast");
        var rect = toast.CanvasRect;
        Assert.True(rect.Bottom <= Canvas.Height - LocalAdNetwork.BannerHeight, "the toast ends above the banner");

        foreach (var screen in ToastScreens)
        {
            h.Controller.NotAd(h.Panel(screen));
            h.Frame();
            foreach (var node in ScreenCheck.Visible(h.Panel(screen)).Where(Shows))
            {
                Assert.False(node.CanvasRect.Overlaps(rect), $"{screen}: the toast covers {node.Path} at {node.CanvasRect}");
            }
        }
    }

    [Fact]
    public void A_move_to_another_screen_takes_the_toast_away()
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        SelectMod.MOD = 1;
        h.Controller.NotAd(h.Panel("s14"));
        h.Frame();
        h.Controller.NoVideoNotice();
        h.Frame();
        var toast = h.Root.Require("toast");
        Assert.True(toast.ActiveSelf);

        h.Click("s14/back");
        h.Frame();

        Assert.Equal(["s10"], h.VisiblePanels);
        Assert.False(toast.ActiveSelf);
    }

    /// <summary>(the add-on opened after add-on 1 was scrolled) -> whether its page opens from the top.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Another_add_on_opens_its_page_from_the_top_and_the_same_one_keeps_its_place(int next, bool fromTop)
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        var text = h.Panel("s10").Require("about/text");
        var picture = h.Panel("s10").Require("about/image");
        var (textRest, pictureRest) = (text.LocalPosition, picture.LocalPosition);
        Open(h, 1);
        var scroll = h.Panel("s10").Require("about").RequireComponent<ScrollImage>();
        for (var i = 0; i < 5; i++)
        {
            scroll.OnDrag(new Engine.Input.PointerEvent(default, new System.Numerics.Vector2(0, 30)));
        }

        var scrolled = (text.LocalPosition, picture.LocalPosition);
        Assert.NotEqual(textRest, scrolled.Item1);
        h.Controller.NotAd(h.Panel("s3"));
        h.Frame();

        Open(h, next);

        Assert.Equal(fromTop ? (textRest, pictureRest) : scrolled, (text.LocalPosition, picture.LocalPosition));
    }

    /// <summary>(screen, new language) -> every text as a screen opened in that language shows it, in the frame after the change; Arabic also turns the layout.</summary>
    [Theory]
    [InlineData("s2", SystemLanguage.Russian)]
    [InlineData("s10", SystemLanguage.Russian)]
    [InlineData("s14", SystemLanguage.Arabic)]
    [InlineData("s4", SystemLanguage.Arabic)]
    [InlineData("s9", SystemLanguage.Spanish)]
    public void A_language_change_repaints_every_text_of_the_screen_at_once(string screen, SystemLanguage language)
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        SelectMod.MOD = 2;
        SelectMod.SKIN = 1;
        h.Controller.NotAd(h.Panel(screen));
        h.Frame();
        var before = Texts(h, screen);

        h.Runtime.Platform.SystemLanguage = language;
        h.Frame();
        var after = Texts(h, screen);
        var backOnTheRight = h.Panel(screen).Find("back") is { } back && back.CanvasRect.X > Canvas.Width / 2;
        h.Dispose();

        using var fresh = new MainSceneHarness(language);
        fresh.SkipStartUp();
        SelectMod.MOD = 2;
        SelectMod.SKIN = 1;
        fresh.Controller.NotAd(fresh.Panel(screen));
        fresh.Frame();
        Assert.Equal(Texts(fresh, screen), after);
        Assert.NotEqual(before, after);
        Assert.Equal(language == SystemLanguage.Arabic && screen != "s2", backOnTheRight);
    }

    private static Dictionary<string, string> Texts(MainSceneHarness h, string screen) =>
        ScreenCheck.Visible(h.Panel(screen)).Select(n => (n.Path, n.GetComponent<Label>()?.Text)).Where(t => !string.IsNullOrEmpty(t.Text)).ToDictionary(t => t.Path, t => t.Text!);

    /// <summary>Something a user reads or presses: a label with text, a picture, a button; not a screen's own background.</summary>
    private static bool Shows(Node node) =>
        (node.GetComponent<Label>() is { Text.Length: > 0 } || node.GetComponent<Image>() is not null || node.GetComponent<Button>() is not null)
        && node.CanvasRect.Width < Canvas.Width;

    private static void Open(MainSceneHarness h, int addon)
    {
        SelectMod.MOD = addon;
        h.Controller.NotAd(h.Panel("s10"));
        h.Frame();
    }
}
