/*
 * Tests the rating prompt: the star row that lights marks and offers either close or the store,
 * the component that shows the prompt, and the two that close it or open the store page. StarRow
 * builds a row for either Stars or starsactive, and AddCloser does the same for CloseRat or
 * CloseRatImage, so one test body covers both variants. Results are read as node visibility and as
 * addresses recorded by the harness's opener.
 */
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class RatingPromptTests
{
    /// <summary>
    /// Each row gives the variant (true for starsactive), the stars tapped, the marks expected, and
    /// whether the store is offered. The last tap alone decides: 5 then 2 leaves two marks and
    /// close, while 2 then 4 leaves four marks and the store. The store is offered from four stars
    /// up.
    /// </summary>
    public static TheoryData<bool, int[], bool[], bool> Taps => new()
    {
        { false, [3, 1], [true, false, false, false, false], false },
        { true, [3, 1], [true, false, false, false, false], false },
        { false, [5, 2], [true, true, false, false, false], false },
        { true, [5, 2], [true, true, false, false, false], false },
        { false, [2, 4], [true, true, true, true, false], true },
        { true, [1, 5], [true, true, true, true, true], true },
        { true, [5, 4], [true, true, true, true, false], true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Star_taps_light_marks_and_offer_close_or_store(bool active, int[] taps, bool[] lit, bool storeOffered)
    {
        var harness = new ExtrasHarness();
        StarRow row = null!;
        harness.Load(root => row = new StarRow(root, active));

        foreach (var stars in taps)
        {
            // Taps count stars from 1, the array from 0.
            row.Stars[stars - 1].Click();
        }

        Assert.Equal(lit, row.Marks.Select(Visible));
        Assert.Equal(storeOffered, Visible(row.Market));
        // Close and store are alternatives: exactly one of them is visible after a tap.
        Assert.Equal(!storeOffered, Visible(row.Close));
    }

    /// <summary>
    /// Everything is laid out visible. Stars hides the marks and the store button on its first run,
    /// while starsactive leaves the layout untouched until a star is tapped.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void First_run_puts_out_the_marks_and_leaves_only_close_in_the_install_variant(bool active, bool stillLaidOut)
    {
        var harness = new ExtrasHarness();
        StarRow row = null!;
        harness.Load(root => row = new StarRow(root, active));

        Assert.All(row.Marks, m => Assert.Equal(stillLaidOut, Visible(m)));
        Assert.True(Visible(row.Close));
        Assert.Equal(stillLaidOut, Visible(row.Market));
        Assert.All(row.Stars, s => Assert.True(Visible(s)));
    }

    [Fact]
    public void Rat_shows_the_prompt_and_backdrop_when_it_first_runs()
    {
        var harness = new ExtrasHarness();
        Rat rat = null!;
        harness.Load(root =>
        {
            rat = root.AddComponent<Rat>();
            // Both images start inactive, so their visibility after the first frame can only come
            // from the component.
            rat.rat = AddImage(root, "rat", active: false);
            rat.grey = AddImage(root, "grey", active: false);
        });

        Assert.True(Visible(rat.rat));
        Assert.True(Visible(rat.grey));
    }

    [Theory]
    [InlineData(typeof(CloseRat))]
    [InlineData(typeof(CloseRatImage))]
    public void Close_hides_the_prompt_and_stays_hidden_when_pressed_again(Type closer)
    {
        var harness = new ExtrasHarness();
        Image rat = null!, grey = null!;
        Action close = null!;
        harness.Load(root =>
        {
            rat = AddImage(root, "rat");
            grey = AddImage(root, "grey");
            close = AddCloser(root, closer, rat, grey).close;
        });

        close();
        Assert.False(Visible(rat));
        Assert.False(Visible(grey));
        // A second press must not bring the images back, which a toggle would do.
        close();
        Assert.False(Visible(rat));
        Assert.False(Visible(grey));
    }

    /// <summary>
    /// The identifier is appended without escaping, so "a b&amp;c" keeps its space and ampersand in
    /// the address.
    /// </summary>
    [Theory]
    [InlineData(typeof(CloseRat), "com.example.catalogue", "market://details?id=com.example.catalogue")]
    [InlineData(typeof(CloseRatImage), "com.example.catalogue", "market://details?id=com.example.catalogue")]
    [InlineData(typeof(CloseRat), "a b&c", "market://details?id=a b&c")]
    public void Open_goes_to_the_store_page_with_the_identifier_appended_as_is(Type closer, string identifier, string expected)
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Platform.ApplicationIdentifier = identifier;
        Image rat = null!;
        Action open = null!;
        harness.Load(root =>
        {
            rat = AddImage(root, "rat");
            open = AddCloser(root, closer, rat, AddImage(root, "grey")).open;
        });

        open();

        Assert.Equal([expected], harness.Opener.Opened);
        // Opening the store does not close the prompt; hiding it is left to the close action.
        Assert.True(Visible(rat));
    }

    private static (Action close, Action open) AddCloser(Node root, Type closer, Image rat, Image grey)
    {
        // Both closers are handled through RatingChoices, so the images and the two returned
        // actions are bound the same way for either type.
        RatingChoices c = closer == typeof(CloseRat) ? root.AddComponent<CloseRat>() : root.AddComponent<CloseRatImage>();
        (c.rat, c.grey) = (rat, grey);
        return (c.CloseRate, c.Open);
    }

    /// <summary>The star row of the prompt, laid out all visible, star k bound to the k-th handler.</summary>
    private sealed class StarRow
    {
        public StarRow(Node root, bool active)
        {
            var node = root.AddChild("rat");
            Stars = [.. Enumerable.Range(1, 5).Select(k => AddButton(node, $"button{k}"))];
            // Marks double the star's digit in their names, so star 3 has the mark button33.
            Marks = [.. Enumerable.Range(1, 5).Select(k => AddImage(node, $"button{k}{k}"))];
            Close = AddButton(node, "close");
            Market = AddButton(node, "market");
            // The buttons are assigned through the shared RatingStars type, but the handlers have
            // different names in each variant and are therefore taken from the concrete component.
            RatingStars row;
            Action[] handlers;
            if (active)
            {
                var exact = node.AddComponent<starsactive>();
                row = exact;
                // The order is what binds a handler to its star: the first three belong to stars 1
                // to 3, which offer close, and the last two to stars 4 and 5, which offer the
                // store.
                handlers = [exact.Close11, exact.Close22, exact.Close33, exact.Market11, exact.Market22];
            }
            else
            {
                var adding = node.AddComponent<Stars>();
                row = adding;
                handlers = [adding.Close1, adding.Close2, adding.Close3, adding.Market1, adding.Market2];
            }

            (row.button1, row.button2, row.button3, row.button4, row.button5) = (Stars[0], Stars[1], Stars[2], Stars[3], Stars[4]);
            (row.button11, row.button22, row.button33, row.button44, row.button55) = (Marks[0], Marks[1], Marks[2], Marks[3], Marks[4]);
            (row.close, row.market) = (Close, Market);
            for (var k = 0; k < 5; k++)
            {
                Stars[k].OnClick(handlers[k]);
            }
        }

        public Button[] Stars { get; }

        public Image[] Marks { get; }

        public Button Close { get; }

        public Button Market { get; }
    }
}
