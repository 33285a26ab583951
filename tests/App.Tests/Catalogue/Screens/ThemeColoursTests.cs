/*
 * Checks how SetGameName paints a screen's buttons, captions, titles and loading image with the
 * catalogue's colours. The nested Screen class attaches the theme to a node, creates the elements
 * in a neutral colour and hands them to the theme's lists, all inside the harness's Load callback.
 * After the load, an element still in the neutral colour was skipped. SwappedTheme replaces the
 * colour texts, so that texts which do not parse can be tried without touching the catalogue.
 */
using AddonCatalogue.App.Catalogue.Screens;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Catalogue.Screens;

[Collection(ProcessCollection.Name)]
public sealed class ThemeColoursTests
{
    /// <summary>
    /// Differs from the three theme colours, so an unpainted element cannot be mistaken for a
    /// painted one.
    /// </summary>
    private static readonly Color LaidOut = new(10, 20, 30);
    /// <summary>
    /// The decimal form of the catalogue's #4FC3BD; the next two match #BAF67F and #00DE1A.
    /// </summary>
    private static readonly Color ButtonColour = new(79, 195, 189);
    private static readonly Color TitleColour = new(186, 246, 127);
    private static readonly Color CaptionColour = new(0, 222, 26);

    [Fact]
    public void Lists_start_with_the_slots_a_screen_fills()
    {
        var theme = new SetGameName();

        Assert.Null(theme.Loading);
        // A new theme has lists of fixed length with null in the slots, and a screen puts its
        // elements there.
        Assert.Equal(18, theme.buttons.Count);
        Assert.Equal(18, theme.buttonsText.Count);
        Assert.Equal(13, theme.Title.Count);
        Assert.All(theme.buttons, Assert.Null);
        Assert.All(theme.buttonsText, Assert.Null);
        Assert.All(theme.Title, Assert.Null);
    }

    [Fact]
    public void Catalogue_colours_paint_buttons_titles_captions_and_the_loading_image()
    {
        var harness = new ExtrasHarness();
        Screen screen = null!;
        harness.Load(root => screen = new Screen(root, new SetGameName()));

        Assert.All(screen.Buttons, b => Assert.Equal(ButtonColour, b.Color));
        Assert.All(screen.Titles, t => Assert.Equal(TitleColour, t.Color));
        Assert.All(screen.Captions, c => Assert.Equal(CaptionColour, c.Color));
        // The loading image has no colour of its own and takes that of the captions.
        Assert.Equal(CaptionColour, screen.Loading.Color);
    }

    /// <summary>
    /// The first three rows break one colour each, and the other groups must still be painted. The
    /// last row breaks all three: no leading #, five digits, and a stray letter after six digits.
    /// </summary>
    [Theory]
    [InlineData("#4FC3BD", "banana", "#00DE1A", true, false, true)]
    [InlineData("teal", "#BAF67F", "#00DE1A", false, true, true)]
    [InlineData("#4FC3BD", "#BAF67F", "", true, true, false)]
    [InlineData("4FC3BD", "#BAF67", "#00DE1AZ", false, false, false)]
    public void A_colour_that_does_not_parse_skips_its_own_group_only(
        string button, string title, string caption, bool buttonsPainted, bool titlesPainted, bool captionsPainted)
    {
        var harness = new ExtrasHarness();
        Screen screen = null!;
        harness.Load(root => screen = new Screen(root, new SwappedTheme(button, title, caption)));

        Assert.All(screen.Buttons, b => Assert.Equal(buttonsPainted ? ButtonColour : LaidOut, b.Color));
        Assert.All(screen.Titles, t => Assert.Equal(titlesPainted ? TitleColour : LaidOut, t.Color));
        Assert.All(screen.Captions, c => Assert.Equal(captionsPainted ? CaptionColour : LaidOut, c.Color));
        // The loading image follows the caption text, so a caption colour that does not parse
        // leaves both unpainted.
        Assert.Equal(captionsPainted ? CaptionColour : LaidOut, screen.Loading.Color);
    }

    [Fact]
    public void A_screen_without_a_loading_image_gets_the_rest_painted()
    {
        var harness = new ExtrasHarness();
        Screen screen = null!;
        harness.Load(root =>
        {
            screen = new Screen(root, new SetGameName());
            // Clears the theme's slot but not screen.Loading, so the test can still see that the
            // image kept its colour.
            screen.Theme.Loading = null;
        });

        Assert.All(screen.Buttons, b => Assert.Equal(ButtonColour, b.Color));
        Assert.Equal(LaidOut, screen.Loading.Color);
        Assert.Equal(0, harness.Runtime.ContainedExceptions);
    }

    [Fact]
    public void A_destroyed_loading_image_is_skipped()
    {
        var harness = new ExtrasHarness();
        Screen screen = null!;
        var root = harness.Load(r =>
        {
            var holder = r.AddChild("holder");
            // An inactive holder keeps the theme from painting during the load, which leaves time
            // to destroy the image first.
            holder.SetActive(false);
            screen = new Screen(holder, new SetGameName());
        });

        // The theme's slot still refers to the image object after this, so a plain null check
        // would not cover the case that the test above covers.
        screen.Loading.Node!.Destroy();
        root.Require("holder").SetActive(true);
        harness.Host.RunFrame();

        Assert.All(screen.Captions, c => Assert.Equal(CaptionColour, c.Color));
        Assert.Equal(LaidOut, screen.Loading.Color);
        // The destroyed image must be passed over without an exception, not by way of one that the
        // runtime contains.
        Assert.Equal(0, harness.Runtime.ContainedExceptions);
    }

    [Fact]
    public void Empty_lists_and_empty_slots_paint_nothing_and_are_no_error()
    {
        var harness = new ExtrasHarness();
        Label title = null!;
        harness.Load(root =>
        {
            var theme = root.AddComponent<SetGameName>();
            theme.buttons = [];
            theme.buttonsText = [null];
            title = AddLabel(root, "title");
            title.Color = LaidOut;
            // The real title sits between two empty slots, so a null must be skipped and must not
            // end the loop.
            theme.Title = [null, title, null];
        });

        Assert.Equal(TitleColour, title.Color);
        Assert.Equal(0, harness.Runtime.ContainedExceptions);
    }

    [Fact]
    public void Colours_are_set_once_per_load()
    {
        var harness = new ExtrasHarness();
        Screen screen = null!;
        var root = harness.Load(r => screen = new Screen(r, new SetGameName()));

        // Painting again would replace this colour, so it must survive hiding, showing and one
        // more frame.
        screen.Buttons[0].Color = LaidOut;
        root.Require("screen").SetActive(false);
        root.Require("screen").SetActive(true);
        harness.Host.RunFrame();

        Assert.Equal(LaidOut, screen.Buttons[0].Color);
    }

    /// <summary>A screen with two of each painted element, all laid out in one colour.</summary>
    private sealed class Screen
    {
        public Screen(Node parent, SetGameName theme)
        {
            var node = parent.AddChild("screen");
            // The theme joins the node before its elements exist. They are added and listed below,
            // so this constructor has to finish inside the Load callback, before the theme paints.
            Theme = node.AddComponent(theme);
            Buttons = [Paint(AddImage(node, "b1")), Paint(AddImage(node, "b2"))];
            Captions = [Paint(AddLabel(node, "c1")), Paint(AddLabel(node, "c2"))];
            Titles = [Paint(AddLabel(node, "t1")), Paint(AddLabel(node, "t2"))];
            Loading = Paint(AddImage(node, "loading"));
            // The spread makes a new list, which replaces the theme's default one of 18 empty
            // slots. The elements themselves are shared, so the tests see the painting through
            // Buttons.
            theme.buttons = [.. Buttons];
            theme.buttonsText = [.. Captions];
            theme.Title = [.. Titles];
            theme.Loading = Loading;
        }

        public SetGameName Theme { get; }

        public Image[] Buttons { get; }

        public Label[] Captions { get; }

        public Label[] Titles { get; }

        public Image Loading { get; }

        /// <summary>
        /// Sets the neutral colour and returns the same image, so that it can wrap the call that
        /// creates it.
        /// </summary>
        private static Image Paint(Image image)
        {
            image.Color = LaidOut;
            return image;
        }

        private static Label Paint(Label label)
        {
            label.Color = LaidOut;
            return label;
        }
    }

    /// <summary>
    /// Overrides the texts that the theme parses into colours; the painting itself stays that of
    /// SetGameName.
    /// </summary>
    private sealed class SwappedTheme(string button, string title, string caption) : SetGameName
    {
        internal override string ButtonColorText => button;

        internal override string TitleColorText => title;

        internal override string ButtonTextColorText => caption;
    }
}
