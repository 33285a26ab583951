using AddonCatalogue.Engine;

namespace AddonCatalogue.E2E.Tests;

/// <summary>The program in a window, in Arabic, from launch to the rating prompt, checked on its screenshots.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ArabicTourTests(XDisplay display)
{
    private static readonly Color ButtonColour = new(79, 195, 189);
    private static readonly Color TitleColour = new(186, 246, 127);
    private static readonly Color CaptionColour = new(0, 222, 26);
    private static readonly Color BodyText = new(236, 240, 244);

    /// <summary>The middle of every button, inside its edge of the button colour.</summary>
    private static readonly Color ButtonFace = new(10, 38, 40);

    /// <summary>
    /// Screenshot, node, colour and the least share of the node's pixels that must show it: each
    /// button shows the theme's button colour all round its edge and the dark face inside.
    /// </summary>
    private static readonly (string Shot, string Node, Color Colour, double Share)[] Probes =
    [
        ("home", "controller/s2/home-addons", ButtonColour, 0.04),
        ("home", "controller/s2/home-addons", ButtonFace, 0.3),
        ("home", "controller/s2/home-rate", ButtonColour, 0.08),
        ("home", "controller/s2/home-rate", ButtonFace, 0.6),
        ("home", "controller/s2/title", TitleColour, 0.01),
        ("home", "controller/s2/home-addons/caption", CaptionColour, 0.005),
        ("home", "controller/s2/home-exit/caption", CaptionColour, 0.005),
        ("addon-page", "controller/s10/download", ButtonColour, 0.08),
        ("addon-page", "controller/s10/back", ButtonColour, 0.1),
        ("addon-page", "controller/s10/Name", TitleColour, 0.01),
        ("addon-page", "controller/s10/download/caption", CaptionColour, 0.005),
        ("skin-saved", "controller/s7/save", ButtonColour, 0.08),
        ("skin-saved", "controller/s7/title", TitleColour, 0.01),
        ("skin-saved", "controller/s7/save-video/caption", CaptionColour, 0.005),
        ("rating", "controller/rat/close", ButtonColour, 0.08),
        ("rating", "controller/rat/question", TitleColour, 0.01),
        ("rating", "controller/rat/close/caption", CaptionColour, 0.005),
    ];

    [Fact]
    public void TheTourEndsOnHomeWithTheThemeColoursWhereTheyBelongAndTheDescriptionRightAligned()
    {
        using var run = FlowRun.Windowed("arabic-tour", display.Display);

        Assert.Equal("s2", run.Dump("home").Panel);
        var page = run.Dump("addon-page");
        Assert.Equal("s10", page.Panel);
        Assert.Contains(page["controller/s10/about/text/AboutMode"].Text!, c => c is >= '\u0600' and <= '\u06FF');
        Assert.Equal(["s3", "s2"], new[] { "back-to-list", "back-to-home" }.Select(d => run.Dump(d).Panel));
        var saved = run.Dump("skin-saved");
        Assert.Equal("s7", saved.Panel);
        Assert.True(saved.IsVisible("controller/toast"), "the saved toast is up");
        Assert.Contains(saved["controller/toast"].Text!, c => c is >= '\u0600' and <= '\u06FF');
        var file = Assert.Single(Directory.GetFiles(Path.Combine(run.PicturesDir, "Skins Minecraft")));
        Assert.Equal(Repository.PackagedFile("bronalnsk4.png"), File.ReadAllBytes(file));
        var rating = run.Dump("rating");
        Assert.Equal("s2", rating.Panel);
        Assert.True(rating.IsVisible("controller/rat"), "the rating prompt is up");
        var end = run.Dump("end");
        Assert.Equal("s2", end.Panel);
        Assert.False(end.IsVisible("controller/rat"), "the rating prompt has closed");

        var failures = new List<string>();
        foreach (var (shot, node, colour, least) in Probes)
        {
            using var picture = new Screenshot(run.Output(shot + ".png"));
            Assert.Equal((540, 960), picture.Size);
            var share = picture.Share(run.Dump(shot)[node].Rect, colour);
            if (share < least)
            {
                failures.Add($"{shot}: {node} shows {colour.ToHex()} on {share:P1} of its pixels, less than {least:P0}");
            }
        }

        Assert.True(failures.Count == 0, string.Join('\n', failures));
        AssertRightAligned(run.Output("addon-page.png"), page["controller/s10/about/text/AboutMode"].Shown!.Value);
        Assert.True(page["controller/s10/back"].Rect.X > Canvas.Width / 2, "Back sits top right");
    }

    /// <summary>The description's lines end at its right edge and start wherever they must on the left.</summary>
    private static void AssertRightAligned(string shot, Rect label)
    {
        using var picture = new Screenshot(shot);
        var (left, right) = picture.Extent(label, BodyText) ?? throw new InvalidOperationException("The description shows no text.");
        var (leftMargin, rightMargin) = (left - label.X, label.Right - right);
        Assert.True(rightMargin < 24 && leftMargin > rightMargin, $"the Arabic description should hug its right edge: margins left {leftMargin}, right {rightMargin}");
    }
}
