using System.Numerics;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>The theme on every screen, texts that fit in all five languages, and the scrolling description.</summary>
[Collection(ProcessCollection.Name)]
public sealed class ScreenLookTests
{
    private static readonly SystemLanguage[] AllLanguages = [.. TextLanguages.All.Select(TextLanguages.System)];

    private static readonly string[] Panels = ["s1", "s2", "s3", "s4", "s5", "s6", "s7", "s8", "s9", "s10", "s11", "s12", "s13", "s14", "prompt", "settings", "notice", "notice-folder"];

    /// <summary>A data folder as long as a user's usually is, and then some.</summary>
    private const string Folder = "/home/someone-with-a-long-name/.local/share/addon-catalogue";

    public static TheoryData<string> MainScreens => [.. Panels];

    /// <summary>
    /// Pairs the 15 screens with the 5 languages, giving 75 cases, so a failure names both the
    /// screen and the language.
    /// </summary>
    public static TheoryData<string, SystemLanguage> MainScreensAndLanguages()
    {
        var data = new TheoryData<string, SystemLanguage>();
        foreach (var panel in Panels)
        {
            foreach (var language in AllLanguages)
            {
                data.Add(panel, language);
            }
        }

        return data;
    }

    /// <summary>
    /// Four add-ons in five languages give 20 cases, since each description has its own length in
    /// each language.
    /// </summary>
    public static TheoryData<int, SystemLanguage> AddonsAndLanguages()
    {
        var data = new TheoryData<int, SystemLanguage>();
        foreach (var addon in new[] { 1, 2, 3, 4 })
        {
            foreach (var language in AllLanguages)
            {
                data.Add(addon, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MainScreens))]
    public void Each_main_screen_wears_the_theme_colours(string screen)
    {
        using var scene = new WiredMainScene();
        var root = Open(scene, screen);

        // These two screens have an image that must wear the caption colour; null skips that check
        // for the rest.
        ScreenCheck.ThemeColours(root, screen switch
        {
            "s1" => "spinner",
            "s11" => "loadingImage",
            _ => null,
        });
    }

    public static TheoryData<int> InstallScenes() => new(DeliveryScenes.Table.Where(s => s.Screen == "install").Select(s => s.Index));

    [Theory]
    [MemberData(nameof(OtherScenes))]
    public void Each_other_scene_wears_the_theme_colours(int index, string screen)
    {
        var loading = screen == "install" ? "loadingTrack/loadingImage" : null;
        using var app = new AppHarness();
        app.Start(index);

        ScreenCheck.ThemeColours(app.Scene.Require(screen), loading);
    }

    [Theory]
    [MemberData(nameof(MainScreensAndLanguages))]
    public void Each_main_screen_fits_its_texts_in_every_language(string screen, SystemLanguage language)
    {
        using var scene = new WiredMainScene(language);
        var root = Open(scene, screen);

        ScreenCheck.TextsFit(root);
    }

    [Theory]
    [MemberData(nameof(InstallScenes))]
    public void The_install_prompt_fits_its_texts_in_every_language(int index)
    {
        foreach (var language in AllLanguages)
        {
            // Each language gets its own app, disposed before the next one starts, and the
            // language is set before Start so that the scene comes up in it.
            using var app = new AppHarness();
            app.Runtime.Platform.SystemLanguage = language;
            app.Start(index);
            app.Scene.Require("grey").SetActive(true);
            app.Scene.Require("rat").SetActive(true);
            // The prompt has just been switched on, so a frame runs before its texts are measured.
            app.Host.RunFrame();

            ScreenCheck.TextsFit(app.Scene.Require("rat"));
        }
    }

    /// <summary>Dragging up until the picture sticks brings the description's last line into the clipped area.</summary>
    [Theory]
    [MemberData(nameof(AddonsAndLanguages))]
    public void The_description_scrolls_into_view_by_dragging(int addon, SystemLanguage language)
    {
        using var scene = new WiredMainScene(language);
        scene.H.SkipStartUp();
        // Must come before Show, as the description is expected to be that of the selected add-on
        // once s10 is up.
        SelectMod.MOD = addon;
        scene.Show("s10");
        var about = scene.H.Panel("s10").Require("about");
        var picture = about.Require("image");
        var block = about.Require("text");
        var description = block.Require("AboutMode");
        var label = description.RequireComponent<Label>();
        Assert.Equal(CatalogueTexts.Addon(addon)!.Description.For(Languages.ChooseLanguage()), label.Text);
        // The estimate is used twice: here to prove that the text fits its own block, and at the
        // end to find where its last line lies after the drag.
        var height = TextFit.Height(label.Text, label.FontSize, description.Rect.Width, description.Path, label.Bold);
        Assert.True(height <= description.Rect.Height, $"{height} px of text in a {description.Rect.Height} px block");
        Assert.True(label.Align == TextAlign.Start);

        var input = scene.H.Runtime.Input;
        var grab = about.CanvasRect.Center;
        input.QueueDragStart(grab);
        // The pointer goes up in 60 steps of 10, so the last move is 600 above the grab point,
        // which is also where it is released. The whole drag is queued first and handled by the
        // one frame that follows.
        for (var i = 1; i <= 60; i++)
        {
            input.QueuePointerMove(grab - new Vector2(0, 10 * i));
        }

        input.QueuePointerUp(grab - new Vector2(0, 600));
        scene.H.Frame();

        // The picture may come to rest anywhere within a 7-unit span, while the text block must
        // end at one exact position.
        Assert.InRange(picture.LocalPosition.Y, 300f, 307f);
        Assert.Equal(860f, block.LocalPosition.Y, 3);
        // Y grows downwards: the block's top after scrolling plus the text height gives the lower
        // edge of the last line, which mustn't pass the bottom of the clipped area.
        var lastLine = description.CanvasRect.Y + height;
        Assert.True(lastLine <= about.CanvasRect.Bottom, $"the last line ends at {lastLine}, below the visible area's {about.CanvasRect.Bottom}");
    }

    [Fact]
    public void Arabic_body_texts_follow_the_paragraph_direction_and_add_on_names_stay_English()
    {
        using var scene = new WiredMainScene(SystemLanguage.Arabic);
        scene.H.SkipStartUp();
        SelectMod.MOD = 2;
        scene.Show("s3");
        Assert.Equal(CatalogueTexts.Addon(2)!.EnglishName, scene.H.Panel("s3").Require("addon-2/Name2").RequireComponent<Label>().Text);
        scene.Show("s10");

        Assert.Equal(CatalogueTexts.Addon(2)!.EnglishName, scene.H.Panel("s10").Require("Name").RequireComponent<Label>().Text);
        Assert.Equal(CatalogueTexts.Addon(2)!.Description.Arabic, scene.H.Panel("s10").Require("about/text/AboutMode").RequireComponent<Label>().Text);
        Assert.Equal(MainTexts.Download.Arabic, scene.H.Panel("s10").Require("download/caption").RequireComponent<Label>().Text);
        Assert.All(
            ScreenCheck.Visible(scene.H.Panel("s10")).Select(n => n.GetComponent<Label>()).OfType<Label>().Where(l => l.Align != TextAlign.Center),
            l => Assert.Equal(TextAlign.Start, l.Align));
    }

    /// <summary>
    /// Shows a main screen as the user reaches it; "prompt" is the rating prompt over home, "settings"
    /// the settings over it, "notice" the hand-off notice of an add-on nothing opened and
    /// "notice-folder" that of one whose folder opened instead, over the finished download.
    /// </summary>
    private static Node Open(WiredMainScene scene, string screen)
    {
        if (screen == "s1")
        {
            return scene.H.Panel("s1");
        }

        scene.H.SkipStartUp();
        SelectMod.MOD = 4;
        SelectMod.SKIN = 5;
        if (screen == "prompt")
        {
            scene.H.Click("s2/home-rate");
            return scene.H.Root.Require("rat");
        }

        if (screen.StartsWith("notice", StringComparison.Ordinal))
        {
            scene.Show("s11");
            scene.H.Controller.Notice!.Show(screen == "notice" ? OpenOutcome.NotOpened : OpenOutcome.FolderOpened, Folder);
            scene.H.Frame();
            return scene.H.Root.Require("notice");
        }

        if (screen == "settings")
        {
            scene.H.Click("s2/home-settings");
            return scene.H.Root.Require("settings");
        }

        scene.Show(screen);
        return scene.H.Panel(screen);
    }

    public static TheoryData<int, string> OtherScenes()
    {
        var data = new TheoryData<int, string>();
        foreach (var scene in DeliveryScenes.Table)
        {
            data.Add(scene.Index, scene.Screen);
        }

        return data;
    }
}
