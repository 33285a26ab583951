/*
 * Checks the screen map as tables: each row names a panel, a button or the back key, and the
 * result expected. The constructor skips the start-up, fixes the selected add-on and skin and
 * makes a rewarded video ready; each test then puts a panel up with scene.Show, acts on it and
 * lets frames pass. Results are read from the visible panels, from static SelectMod fields or from
 * the fakes that WiredMainScene registers for the opener, activity and reader. The last tests
 * follow longer paths through the rating prompt and the reward gate.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>Every button of the screen map, clicked where it is drawn, reaches its handler.</summary>
[Collection(ProcessCollection.Name)]
public sealed class MainSceneWiringTests : IDisposable
{
    /// <summary>
    /// The install outcome below looks up add-on 3 by its literal number, so change both together.
    /// </summary>
    private const int SelectedAddon = 3;
    /// <summary>
    /// Both tables expect s13 to lead back to s5, the panel of skin 2 (2 + 3 = 5), so another value
    /// here needs other rows there.
    /// </summary>
    private const int SelectedSkin = 2;

    private readonly WiredMainScene scene = new();

    /// <summary>
    /// The scene field is built before this body runs. The selection is set by hand because the
    /// tests show panels directly and so pass by the add-on and skin buttons that would store it.
    /// </summary>
    public MainSceneWiringTests()
    {
        scene.H.SkipStartUp();
        SelectMod.MOD = SelectedAddon;
        SelectMod.SKIN = SelectedSkin;
        scene.H.Ads.Ready.Add(AdType.RewardedVideo);
    }

    private MainSceneHarness H => scene.H;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The third column is a kind and, for some kinds, an argument after one space: "mod 2" gives
    /// kind "mod" and argument "2", while "quit" has none. A new kind also needs its own case in
    /// the switch, or the row fails as an unknown outcome.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { "s2", "home-addons", "panel s3" },
        { "s2", "home-skins", "panel s9" },
        { "s2", "home-rate", "prompt" },
        { "s2", "home-share", "share" },
        { "s2", "home-policy", "policy" },
        { "s2", "home-privacy", "privacy" },
        { "s2", "home-help", "scene 3" },
        { "s2", "home-exit", "quit" },
        { "s3", "addon-1", "mod 1" },
        { "s3", "addon-2", "mod 2" },
        { "s3", "addon-3", "mod 3" },
        { "s3", "addon-4", "mod 4" },
        { "s3", "back", "panel s2" },
        { "s10", "download", "panel s14" },
        { "s10", "back", "panel s3" },
        { "s14", "watch-video", "video" },
        { "s14", "back", "panel s10" },
        { "s11", "btnInstall", "install" },
        { "s11", "back", "panel s10" },
        { "s12", "install", "install" },
        { "s12", "guide", "scene 3" },
        { "s12", "back", "panel s10" },
        { "s9", "skin-1", "skin 1" },
        { "s9", "skin-2", "skin 2" },
        { "s9", "skin-3", "skin 3" },
        { "s9", "skin-4", "skin 4" },
        { "s9", "skin-5", "skin 5" },
        { "s9", "back", "panel s2" },
        { "s4", "save", "saveskin 1" },
        { "s4", "save-video", "video" },
        { "s4", "how-to", "panel s13" },
        { "s4", "back", "panel s9" },
        { "s6", "save", "saveskin 3" },
        { "s6", "save-video", "video" },
        { "s6", "how-to", "panel s13" },
        { "s6", "back", "panel s9" },
        { "s8", "save", "saveskin 5" },
        { "s8", "save-video", "video" },
        { "s8", "how-to", "panel s13" },
        { "s8", "back", "panel s9" },
        { "s13", "guide", "scene 4" },
        { "s13", "back", "panel s5" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_click_on_each_button_reaches_its_handler(string panel, string button, string outcome)
    {
        scene.Show(panel);
        var node = H.Panel(panel).Require(button);
        Assert.True(node.ActiveInHierarchy, $"{panel}/{button} is not on screen");
        // The hit test at the button's centre must return the button's own node, so a caption or
        // an overlapping node that takes the press fails here, before the handler is judged.
        Assert.Same(node, H.Runtime.HitTest(node.CanvasRect.Center));

        H.Click($"{panel}/{button}");
        H.Frame();

        // ElementAtOrDefault gives null for a kind without an argument, which is why the cases
        // that need one use the null-forgiving operator.
        var (kind, arg) = (outcome.Split(' ')[0], outcome.Split(' ').ElementAtOrDefault(1));
        switch (kind)
        {
            case "panel":
                Assert.Equal([arg!], H.VisiblePanels);
                break;
            case "mod":
                Assert.Equal(int.Parse(arg!, System.Globalization.CultureInfo.InvariantCulture), SelectMod.MOD);
                Assert.Equal(["s10"], H.VisiblePanels);
                break;
            case "skin":
                var n = int.Parse(arg!, System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(n, SelectMod.SKIN);
                // Skin pages start at s4, so skin 1 opens s4 and skin 5 opens s8.
                Assert.Equal([$"s{n + 3}"], H.VisiblePanels);
                break;
            case "scene":
                Assert.Equal(int.Parse(arg!, System.Globalization.CultureInfo.InvariantCulture), H.Runtime.CurrentSceneIndex);
                break;
            case "quit":
                Assert.True(H.Runtime.Platform.QuitRequested);
                break;
            case "prompt":
                Assert.True(H.Root.Require("rat").ActiveSelf);
                Assert.True(H.Root.Require("grey").ActiveSelf);
                break;
            case "share":
                Assert.Single(scene.Activity.Started);
                break;
            case "policy":
                Assert.Equal([CatalogueTexts.PrivacyPolicyUrl], scene.Opener.Opened);
                break;
            case "privacy":
                Assert.Equal(["Load"], H.Consent.Form!.Calls);
                break;
            case "video":
                Assert.Equal("Show(128, rewardPlacement)", H.Ads.Calls[^1]);
                break;
            case "install":
                // Comparing the whole list also proves that a single click reads the package once.
                Assert.Equal([scene.Files.Combine(scene.Files.PackagedAssetsPath, CatalogueTexts.Addon(3)!.FileName)], scene.Reader.Locations);
                break;
            case "saveskin":
                // The number follows the panel and not the stored selection: the save button on s4
                // must read the file of skin 1 while SelectMod.SKIN is 2.
                var skin = CatalogueTexts.SkinFile(int.Parse(arg!, System.Globalization.CultureInfo.InvariantCulture))!;
                Assert.Equal([scene.Files.Combine(scene.Files.PackagedAssetsPath, skin)], scene.Reader.Locations);
                break;
            default:
                Assert.Fail("unknown outcome " + outcome);
                break;
        }
    }

    /// <summary>
    /// Home is the top of the map, so its row expects s2 to stay up.
    /// </summary>
    public static TheoryData<string, string> BackKeys => new()
    {
        { "s2", "s2" },
        { "s3", "s2" },
        { "s9", "s2" },
        { "s10", "s3" },
        { "s11", "s10" },
        { "s12", "s10" },
        { "s14", "s10" },
        { "s4", "s9" },
        { "s5", "s9" },
        { "s6", "s9" },
        { "s7", "s9" },
        { "s8", "s9" },
        { "s13", "s5" },
    };

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void The_back_key_goes_one_step_up_the_screen_map(string panel, string shown)
    {
        scene.Show(panel);

        // Press and release go into separate frames, so the second frame also shows that the
        // release doesn't move a further step up.
        H.Runtime.Input.QueueKeyDown(Key.Back);
        H.Frame();
        H.Runtime.Input.QueueKeyUp(Key.Back);
        H.Frame();

        Assert.Equal([shown], H.VisiblePanels);
    }

    [Theory]
    [InlineData("s2")]
    [InlineData("s10")]
    public void The_back_key_closes_an_open_rating_prompt_and_the_page_beneath_stays(string panel)
    {
        scene.Show(panel);
        // The prompt is made of two nodes, backdrop and dialog. They are switched on directly so
        // that the same steps work over s10 as well as over home.
        H.Root.Require("grey").SetActive(true);
        H.Root.Require("rat").SetActive(true);
        H.Frame();

        H.Runtime.Input.QueueKeyDown(Key.Back);
        H.Frame();
        H.Runtime.Input.QueueKeyUp(Key.Back);
        H.Frame();

        Assert.False(H.Root.Require("rat").ActiveSelf);
        Assert.False(H.Root.Require("grey").ActiveSelf);
        Assert.Equal([panel], H.VisiblePanels);
    }

    [Fact]
    public void The_home_rating_prompt_shows_exactly_the_chosen_stars_opens_the_store_and_closes()
    {
        H.Click("s2/home-rate");
        Assert.True(H.Root.Require("rat/close").ActiveInHierarchy);

        H.Click("rat/button3");
        Assert.Equal([true, true, true, false, false], Marks());
        // Going from five stars down to two proves that a new choice also clears marks and doesn't
        // just add them.
        H.Click("rat/button5");
        H.Click("rat/button2");
        Assert.Equal([true, true, false, false, false], Marks());
        // With two stars the store button stays hidden; after four stars it can be clicked and
        // opens the store address.
        Assert.False(H.Root.Require("rat/market").ActiveSelf);

        H.Click("rat/button4");
        H.Click("rat/market");
        Assert.Equal(["market://details?id=" + WiredMainScene.AppId], scene.Opener.Opened);
        // Opening the store leaves the prompt up, so closing it is a step of its own, tried next
        // with a one-star choice.
        Assert.True(H.Root.Require("rat").ActiveSelf);

        H.Click("rat/button1");
        H.Click("rat/close");
        Assert.False(H.Root.Require("rat").ActiveSelf);
        Assert.False(H.Root.Require("grey").ActiveSelf);
        Assert.Equal(["s2"], H.VisiblePanels);
    }

    [Fact]
    public void A_press_on_the_backdrop_outside_the_dialog_closes_the_prompt_and_presses_nothing_beneath()
    {
        H.Click("s2/home-rate");

        // The point lies over the exit button. If the press got through the backdrop, that
        // button's handler would request a quit and the last assertion would fail.
        scene.Tap(H.Panel("s2").Require("home-exit").CanvasRect.Center);

        Assert.False(H.Root.Require("rat").ActiveSelf);
        Assert.False(H.Root.Require("grey").ActiveSelf);
        Assert.False(H.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void The_gate_leads_through_the_reward_to_the_progress_bar_and_install_in_the_language()
    {
        // Set after the scene is built but before s10 is shown; the install caption at the end
        // must still come out in Spanish.
        H.Runtime.Platform.SystemLanguage = Engine.Platform.SystemLanguage.Spanish;
        scene.Show("s10");
        H.Click("s10/download");
        Assert.Equal(["s14"], H.VisiblePanels);
        H.Click("s14/watch-video");

        // Raises the ad callback by hand, in place of a video that plays to its end. The frame
        // after it must already show s11.
        H.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        H.Frame();
        Assert.Equal(["s11"], H.VisiblePanels);
        Assert.False(H.Panel("s11").Require("btnInstall").ActiveSelf);
        // Long enough for the bar to fill completely. The install button is checked as hidden
        // before this step and as visible after it.
        H.Advance(5.2);

        Assert.Equal(1f, H.Controller.loadingImage.FillAmount, 2);
        Assert.True(H.Panel("s11").Require("btnInstall").ActiveInHierarchy);
        Assert.Equal("Instalar", H.Panel("s11").Require("btnInstall/btnText").RequireComponent<Label>().Text);
        H.Click("s11/btnInstall");
        Assert.Single(scene.Reader.Locations);
    }

    /// <summary>
    /// The mark of star i carries its digit twice: button3 is the star to click and button33 its
    /// mark.
    /// </summary>
    private bool[] Marks() => [.. Enumerable.Range(1, 5).Select(i => H.Root.Require($"rat/button{i}{i}").ActiveSelf)];
}
