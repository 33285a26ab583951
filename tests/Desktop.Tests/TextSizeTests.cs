using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>How large body text is drawn, measured on the window's pixels, across window sizes and text sizes.</summary>
[Collection(DisplayCollection.Name)]
public sealed class TextSizeTests : IDisposable
{
    /// <summary>Body text on the canvas, as the app's screens set it.</summary>
    private const float Body = 44;

    /// <summary>Of a capital H, the share of the font size its ink is tall (the bundled sans serif's cap height).</summary>
    private const float CapHeight = 0.714f;

    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>White capitals on black near the canvas's top, which stays in view however the stage scrolls.</summary>
    private static void Build(Node root)
    {
        root.AddComponent(new Panel { Background = Color.Black });
        root.AddChild("body", new Rect(60, 100, 960, 160)).AddComponent(new Label
        {
            Text = "HHHH",
            FontSize = Body,
            Color = Color.White,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
        });
    }

    /// <summary>The drawn font size in window pixels: the rows the capitals' ink covers, over the cap height.</summary>
    private static float DrawnSize(SKBitmap shot)
    {
        var rows = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (shot.GetPixel(x, y).Red > 128)
                {
                    rows++;
                    break;
                }
            }
        }

        return rows / CapHeight;
    }

    public static TheoryData<int, int> Windows => new()
    {
        { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 1280, 1024 }, { 1366, 768 }, { 1920, 1080 }, { 2560, 1440 },
        { 540, 960 }, { 768, 1024 }, { 1080, 1440 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Body_text_is_15_to_22_window_pixels_and_each_larger_text_size_draws_it_larger(int width, int height)
    {
        using var window = new TestWindow(Build, width, height);
        window.Resize(width, height);
        var sizes = new List<float>();
        foreach (var percent in Engine.Platform.Preferences.TextSizes)
        {
            window.Runtime.Platform.Preferences.TextSize = percent;
            window.Host.RunFrame();
            using var shot = window.Screenshot(dir[$"text-{width}x{height}-{percent}.png"]);
            sizes.Add(DrawnSize(shot));
        }

        // A pixel of rounding either way in the ink.
        Assert.InRange(sizes[0], 15 - 1.5f, 22 + 1.5f);
        Assert.True(sizes.Zip(sizes.Skip(1)).All(p => p.Second > p.First * 1.1f), $"{width}x{height}: {string.Join(", ", sizes)}");
        Assert.True(sizes[^1] >= sizes[0] * 1.75f, $"{width}x{height}: 200 % draws {sizes[^1]} against {sizes[0]}");
    }

    /// <summary>Marks at the canvas's left and right edges beside the capitals, and a button at its bottom.</summary>
    private static void BuildEdges(Node root)
    {
        Build(root);
        foreach (var x in new[] { 0f, Canvas.Width - 40 })
        {
            root.AddChild($"edge-{x}", new Rect(x, 100, 40, 160)).AddComponent(new Image { Color = Edge });
        }

        root.AddChild("bottom", new Rect(340, 1800, 400, 100)).AddComponent(new Image { Color = Edge }).Node!.AddComponent<Button>();
    }

    private static readonly Color Edge = new(30, 200, 60);

    /// <summary>
    /// A window taller than wide that stays narrower than a larger text size asks for (its monitor is
    /// no wider, or it was made narrower since) draws the canvas as wide as the window and no wider:
    /// both edges stay in view, and the stage scrolls to what is below.
    /// </summary>
    [Theory]
    [InlineData(800, 1200)]
    [InlineData(600, 900)]
    public void A_tall_window_that_stays_narrow_zooms_to_its_width_and_scrolls_to_the_rest(int width, int height)
    {
        using var window = new TestWindow(BuildEdges, width, height);
        window.Resize(width, height);
        using var normal = window.Screenshot(dir[$"narrow-{width}x{height}-100.png"]);
        var normalSize = DrawnSize(normal);
        window.Runtime.Platform.Preferences.TextSize = 200;

        // It widens for the larger text, and is then made narrow again.
        window.Resize(Canvas.Width, height);
        window.Resize(width, height);

        using var shot = window.Screenshot(dir[$"narrow-{width}x{height}-200.png"]);
        var scale = (float)width / Canvas.Width;
        Assert.InRange(DrawnSize(shot), (Body * scale) - 1.5f, (Body * scale) + 1.5f);
        Assert.True(DrawnSize(shot) > normalSize * 1.1f, $"{width}x{height}: 200 % draws {DrawnSize(shot)} against {normalSize}");
        foreach (var x in new[] { 4, width - 5 })
        {
            Assert.Equal(Edge, shot.Pixel(x, 180 * scale));
        }

        window.Runtime.Input.QueueKeyDown(Key.Tab);
        window.Host.RunFrame();
        window.Runtime.Input.QueueKeyUp(Key.Tab);
        window.Host.RunFrame();
        using var scrolled = window.Screenshot(dir[$"narrow-{width}x{height}-200-end.png"]);
        var shown = height / scale;
        Assert.Equal(Edge, scrolled.Pixel(width / 2, (1850 - (Canvas.Height - shown)) * scale));
    }
}
