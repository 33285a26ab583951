/*
 * Tests the screens that show catalogue texts: the description, the list of names and the title.
 * Each test builds a small node tree inside the Load callback of an ExtrasHarness, with labels
 * holding a placeholder, and then looks at what the screen's component wrote into them. The
 * selected add-on is the static SelectMod.MOD, so a test sets it before the screen is loaded or
 * shown again. An unchanged placeholder shows that the component left the label alone.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Catalogue.Screens;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Catalogue.Screens;

/// <summary>
/// SelectMod.MOD is shared by the whole process. Tests of one xUnit collection do not run in
/// parallel, so they cannot change each other's selection.
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class CatalogueScreensTests
{
    private const string LaidOut = "laid out";

    private static readonly string[] EnglishNames = [.. CatalogueTexts.Addons.Select(a => a.EnglishName)];

    public static TheoryData<int, SystemLanguage, CatalogueLanguage> Descriptions()
    {
        var data = new TheoryData<int, SystemLanguage, CatalogueLanguage>();
        foreach (var addon in CatalogueTexts.Addons)
        {
            data.Add(addon.Number, SystemLanguage.Spanish, CatalogueLanguage.Spanish);
            // German has no catalogue text, so this row covers the fallback to English.
            data.Add(addon.Number, SystemLanguage.German, CatalogueLanguage.English);
            data.Add(addon.Number, SystemLanguage.Arabic, CatalogueLanguage.Arabic);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Description_screen_shows_the_selected_addon_in_the_device_language(int mod, SystemLanguage language, CatalogueLanguage shown)
    {
        var harness = new ExtrasHarness(language);
        SelectMod.MOD = mod;
        // Assigned inside the callback, which Load has run by the time it returns; the null only
        // satisfies the compiler.
        SetAbout1 about = null!;
        harness.Load(root => about = AboutScreen(root));

        Assert.Same(CatalogueTexts.Addon(mod)!.Description.For(shown), about.AboutMode.Text);
        Assert.Equal(CatalogueTexts.Addon(mod)!.Picture, about.a1.Sprite?.AssetPath);
        Assert.True(Visible(about.a1));
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Arabic)]
    public void Description_screen_without_a_selection_changes_nothing(SystemLanguage language)
    {
        var harness = new ExtrasHarness(language);
        SetAbout1 about = null!;
        harness.Load(root => about = AboutScreen(root));

        // Nothing in this test sets the selection, so 0 also shows that none was left over from an
        // earlier test.
        Assert.Equal(0, SelectMod.MOD);
        Assert.Equal(LaidOut, about.AboutMode.Text);
        Assert.Null(about.a1.Sprite);
    }

    [Fact]
    public void Description_screen_follows_the_latest_selection_and_language_each_time_it_is_shown()
    {
        var harness = new ExtrasHarness(SystemLanguage.Spanish);
        SelectMod.MOD = 2;
        SetAbout1 about = null!;
        var root = harness.Load(r => about = AboutScreen(r));
        var panel = root.Require("s10");

        // Selection and language are changed while the panel is hidden, so the new text can only
        // come from showing it again. French has no translation, hence the English description.
        panel.SetActive(false);
        SelectMod.MOD = 3;
        harness.Runtime.Platform.SystemLanguage = SystemLanguage.French;
        panel.SetActive(true);

        Assert.Same(CatalogueTexts.Addon(3)!.Description.English, about.AboutMode.Text);
        Assert.Equal(CatalogueTexts.Addon(3)!.Picture, about.a1.Sprite?.AssetPath);
    }

    /// <summary>
    /// Each row needs one switch and one expected result per add-on, because the test indexes them
    /// by the add-on's position. Spaces and other spellings count as off: " 1", "01" and "true"
    /// leave the label as it was.
    /// </summary>
    public static TheoryData<string[], bool[]> Switches => new()
    {
        { ["1", "1", "1", "1"], [true, true, true, true] },
        { ["1", "0", "1", "1"], [true, false, true, true] },
        { ["1", "", "1", "1"], [true, false, true, true] },
        { ["1", "1", " 1", "1 "], [true, true, false, false] },
        { ["01", "1", "true", "1"], [false, true, false, true] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void List_fills_only_the_labels_whose_switch_is_exactly_one(string[] switches, bool[] filled)
    {
        var harness = new ExtrasHarness();
        SetSelectModName list = null!;
        harness.Load(root => list = ListScreen(root, new SwitchedList(switches)));

        Assert.Equal(
            EnglishNames.Select((name, i) => filled[i] ? name : LaidOut),
            list.Names.Select(l => l.Text));
    }

    [Fact]
    public void List_shows_english_names_on_an_arabic_device_and_fills_once_per_load()
    {
        var harness = new ExtrasHarness(SystemLanguage.Arabic);
        SetSelectModName list = null!;
        var root = harness.Load(r => list = ListScreen(r, new SetSelectModName()));

        Assert.Equal(EnglishNames, list.Names.Select(l => l.Text));

        // The changed label serves as a marker: if hiding and showing the panel filled the list
        // again, the name would overwrite it.
        list.Names[0].Text = "changed";
        root.Require("s3").SetActive(false);
        root.Require("s3").SetActive(true);
        harness.Host.RunFrame();
        Assert.Equal("changed", list.Names[0].Text);
    }

    [Theory]
    [InlineData(1, SystemLanguage.Arabic, true)]
    [InlineData(2, SystemLanguage.Russian, true)]
    [InlineData(3, SystemLanguage.Spanish, true)]
    [InlineData(4, SystemLanguage.Portuguese, true)]
    [InlineData(0, SystemLanguage.English, false)]
    [InlineData(5, SystemLanguage.English, false)]
    public void Title_shows_the_english_name_of_the_selected_addon(int mod, SystemLanguage language, bool named)
    {
        // The lookup is skipped for numbers without an add-on, where it would give null. Number 5
        // is such a case only while there are four rows.
        var expected = named ? CatalogueTexts.Addon(mod)!.EnglishName : LaidOut;
        var harness = new ExtrasHarness(language);
        SelectMod.MOD = mod;
        SetSplashName title = null!;
        harness.Load(root =>
        {
            title = root.AddChild("s10").AddComponent<SetSplashName>();
            title.Name = AddLabel(title.Node!, "Name", LaidOut);
        });

        Assert.Equal(expected, title.Name.Text);
    }

    /// <summary>
    /// The panel has to be called s10, since a test finds it again by that name to hide and show
    /// it.
    /// </summary>
    private static SetAbout1 AboutScreen(Node root)
    {
        var panel = root.AddChild("s10");
        var about = panel.AddComponent<SetAbout1>();
        about.AboutMode = AddLabel(panel, "AboutMode", LaidOut);
        about.a1 = AddImage(panel, "a1");
        return about;
    }

    private static SetSelectModName ListScreen(Node root, SetSelectModName list)
    {
        var panel = root.AddChild("s3");
        panel.AddComponent(list);
        // Labels are made in row order, because the tests compare them with the English names by
        // position.
        list.Names = [.. CatalogueTexts.Addons.Select(a => AddLabel(panel, $"Name{a.Number}", LaidOut))];
        return list;
    }

    private sealed class SwitchedList(string[] switches) : SetSelectModName
    {
        /// <summary>
        /// Add-on numbers start at 1 and the array at 0, so add-on 1 reads switches[0].
        /// </summary>
        internal override string ListSwitch(int n) => switches[n - 1];
    }
}
