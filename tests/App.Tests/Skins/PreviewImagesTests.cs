/*
 * Loads small scenes that hold just the preview components and compares their images with the
 * catalogue row picked by SelectMod. The selection is static and is set before the scene loads,
 * because the components read it when their page is shown. Expected values come from the catalogue
 * itself, and a missing row gives null, which is also what Shown returns for a hidden image. One
 * helper builds the addon page used by two of the tests.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Skins;

/// <summary>Each page's image shows the picture of the selected catalogue row, and hides when nothing is selected.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PreviewImagesTests
{
    /// <summary>
    /// The skin picks the picture and the addon picks the logged number, so the pairs differ to
    /// keep a mix-up from passing. Skins 0 and 6 have no catalogue row and must leave the image
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 0)]
    [InlineData(6, 2)]
    public void Skin_page_shows_the_selected_preview_and_logs_the_addon(int skin, int mod)
    {
        var harness = new ExtrasHarness();
        SelectMod.SKIN = skin;
        SelectMod.MOD = mod;
        // Assigned inside the Load callback, which runs before the page is used below.
        SetSkinImage page = null!;
        harness.Load(root =>
        {
            var panel = root.AddChild("s6");
            page = panel.AddComponent<SetSkinImage>();
            page.one = AddImage(panel, "one");
        });

        Assert.Equal(CatalogueTexts.Skin(skin)?.Preview, Shown(page.one));
        // The one information line is the addon number, even when no skin picture is shown.
        Assert.Equal([mod.ToString(System.Globalization.CultureInfo.InvariantCulture)], harness.InfoLines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Addon_page_shows_the_screenshot_pair_and_highlight_of_the_selected_addon(int mod)
    {
        var harness = new ExtrasHarness();
        SelectMod.MOD = mod;
        SetScreen screens = null!;
        Select1024 highlight = null!;
        harness.Load(root => (screens, highlight) = AddonPage(root));

        var addon = CatalogueTexts.Addon(mod);
        // Addon 0 has no row, so all three expected values are null and all three images must be
        // hidden.
        Assert.Equal(
            new[] { addon?.FirstShot, addon?.SecondShot, addon?.Highlight },
            new[] { Shown(screens.one), Shown(screens.two), Shown(highlight.a1024) });
    }

    [Fact]
    public void Addon_page_follows_a_new_selection_when_shown_again()
    {
        var harness = new ExtrasHarness();
        SelectMod.MOD = 1;
        SetScreen screens = null!;
        Select1024 highlight = null!;
        var root = harness.Load(r => (screens, highlight) = AddonPage(r));

        // A change of the static selection alone reaches no image. Hiding the page and showing it
        // again makes the components read it anew, here going from addon 1 to 4.
        root.Require("s10").SetActive(false);
        SelectMod.MOD = 4;
        root.Require("s10").SetActive(true);

        var addon = CatalogueTexts.Addon(4)!;
        Assert.Equal(
            new[] { addon.FirstShot, addon.SecondShot, addon.Highlight },
            new[] { Shown(screens.one), Shown(screens.two), Shown(highlight.a1024) });
    }

    /// <summary>What an image shows: its picture while visible, null while hidden.</summary>
    private static string? Shown(Image image) => Visible(image) ? image.Sprite?.AssetPath : null;

    private static (SetScreen, Select1024) AddonPage(Node root)
    {
        var panel = root.AddChild("s10");
        var screens = panel.AddComponent<SetScreen>();
        screens.one = AddImage(panel, "one");
        // Starts hidden, so a visible second screenshot means that SetScreen switched the image
        // on.
        screens.two = AddImage(panel, "two", active: false);
        var highlight = panel.AddComponent<Select1024>();
        highlight.a1024 = AddImage(panel, "a1024");
        return (screens, highlight);
    }
}
