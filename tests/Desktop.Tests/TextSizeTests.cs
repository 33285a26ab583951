using AddonCatalogue.Engine;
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
}
