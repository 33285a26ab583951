/*
 * Checks which pictures the skin page and the add-on page show for a selection held in SelectMod's
 * static fields. The selection is set first, then the harness loads a small hand-built tree, and
 * the visible images are compared with a row of booleans in which at most one position is true.
 * The pictures begin in a mix of active and inactive states, so both switching on and switching
 * off are exercised.
 */
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class PreviewImagesTests
{
    /// <summary>
    /// SKIN counts from 1 and the picture index from 0, so skin 5 expects index 4, which is one4; 0
    /// and 6 select nothing, written as -1. MOD varies to show that it is logged without affecting
    /// the picture.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(1, 4, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 0, 4)]
    [InlineData(6, 2, -1)]
    public void Skin_page_shows_the_selected_preview_and_logs_the_addon(int skin, int mod, int shown)
    {
        var harness = new ExtrasHarness();
        // Set before Load, because the page takes its selection while the tree is being loaded.
        SelectMod.SKIN = skin;
        SelectMod.MOD = mod;
        SetSkinImage page = null!;
        harness.Load(root =>
        {
            var panel = root.AddChild("s6");
            page = panel.AddComponent<SetSkinImage>();
            page.one = AddImage(panel, "one");
            page.one1 = AddImage(panel, "one1", active: false);
            page.one2 = AddImage(panel, "one2");
            page.one3 = AddImage(panel, "one3", active: false);
            page.one4 = AddImage(panel, "one4");
        });

        Image[] previews = [page.one, page.one1, page.one2, page.one3, page.one4];
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), previews.Select(Visible));
        Assert.Equal([mod.ToString(System.Globalization.CultureInfo.InvariantCulture)], harness.InfoLines);
    }

    /// <summary>
    /// MOD 4 maps to index 3, while 0 and 5 leave all three groups without a visible picture.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, -1)]
    public void Addon_page_shows_the_screenshot_pair_and_highlight_of_the_selected_addon(int mod, int shown)
    {
        var harness = new ExtrasHarness();
        SelectMod.MOD = mod;
        SetScreen screens = null!;
        Select1024 highlight = null!;
        harness.Load(root => (screens, highlight) = AddonPage(root));

        Assert.Equal(Expected(shown), FirstShots(screens).Select(Visible));
        Assert.Equal(Expected(shown), SecondShots(screens).Select(Visible));
        Assert.Equal(Expected(shown), Highlights(highlight).Select(Visible));
    }

    [Fact]
    public void Addon_page_follows_a_new_selection_when_shown_again()
    {
        var harness = new ExtrasHarness();
        SelectMod.MOD = 1;
        SetScreen screens = null!;
        Select1024 highlight = null!;
        var root = harness.Load(r => (screens, highlight) = AddonPage(r));

        // The selection changes while the panel is off; switching it on again must make both
        // components read it anew, moving from index 0 to 3.
        root.Require("s10").SetActive(false);
        SelectMod.MOD = 4;
        root.Require("s10").SetActive(true);

        Assert.Equal(Expected(3), FirstShots(screens).Select(Visible));
        Assert.Equal(Expected(3), SecondShots(screens).Select(Visible));
        Assert.Equal(Expected(3), Highlights(highlight).Select(Visible));
    }

    /// <summary>
    /// Expected(3) gives false, false, false, true; -1 matches no index and gives false four times.
    /// </summary>
    private static IEnumerable<bool> Expected(int shown) => Enumerable.Range(0, 4).Select(i => i == shown);

    private static (SetScreen, Select1024) AddonPage(Node root)
    {
        var panel = root.AddChild("s10");
        var screens = panel.AddComponent<SetScreen>();
        screens.one = AddImage(panel, "one");
        screens.one1 = AddImage(panel, "one1");
        screens.one2 = AddImage(panel, "one2", active: false);
        screens.one3 = AddImage(panel, "one3");
        screens.two = AddImage(panel, "two", active: false);
        screens.two1 = AddImage(panel, "two1");
        screens.two2 = AddImage(panel, "two2");
        screens.two3 = AddImage(panel, "two3", active: false);
        var highlight = panel.AddComponent<Select1024>();
        highlight.a1024 = AddImage(panel, "a1024");
        highlight.b1024 = AddImage(panel, "b1024", active: false);
        highlight.c1024 = AddImage(panel, "c1024");
        highlight.d1024 = AddImage(panel, "d1024");
        return (screens, highlight);
    }

    /// <summary>
    /// The order of the fields here is the index that Expected counts, so it must match the
    /// numbering of the add-ons.
    /// </summary>
    private static Image[] FirstShots(SetScreen s) => [s.one, s.one1, s.one2, s.one3];

    private static Image[] SecondShots(SetScreen s) => [s.two, s.two1, s.two2, s.two3];

    private static Image[] Highlights(Select1024 h) => [h.a1024, h.b1024, h.c1024, h.d1024];
}
