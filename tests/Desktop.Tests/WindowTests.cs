using AddonCatalogue.DemoHost;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private static readonly Color Backdrop = new(40, 40, 40);
    private static readonly Color Red = new(220, 30, 30);
    private static readonly Color Green = new(30, 200, 60);
    private static readonly Color Blue = new(30, 60, 220);
    private static readonly Color Yellow = new(240, 220, 20);
    private static readonly Color White = new(250, 250, 250);

    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>Canvas points and the colour each must show.</summary>
    public static TheoryData<string, float, float, Color> Probes => new()
    {
        { "image", 270, 480, Red },
        { "left part of a half-filled image", 600, 480, Green },
        { "right part of a half-filled image", 1000, 480, Backdrop },
        { "child inside its parent's clip", 270, 1200, Blue },
        { "pressed button", 100, 1700, White.Shade() },
        { "child outside its parent's clip, no target", 800, 1550, Backdrop },
        { "rounded image, middle", 810, 1200, Yellow },
        { "rounded image, corner cut off", 548, 968, Backdrop },
    };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(360, 1000)]
    public void WindowShowsTheSceneScaledToFitAndLetterboxed(int width, int height)
    {
        using var window = new TestWindow(BuildColours);
        window.Runtime.Input.QueuePointerDown(new System.Numerics.Vector2(270, 1800));
        window.Host.RunFrame();
        if ((width, height) != (540, 960))
        {
            window.Resize(width, height);
        }

        using var shot = window.Screenshot(dir[$"colours-{width}x{height}.png"]);

        Assert.Equal((width, height), (shot.Width, shot.Height));

        // A tall window fits the canvas; a wide one shows a wider stage, with the canvas in its middle.
        var viewport = window.Host.Viewport;
        var stage = window.Runtime.Stage;
        var scale = viewport.Scale;
        Assert.Equal(width > height ? CanvasViewport.SmallestBody / CanvasViewport.BodySize : Math.Min(width / 1080f, height / 1920f), scale, 4);
        var ox = viewport.OffsetX + ((stage.Width - 1080) / 2 * scale);
        var oy = viewport.OffsetY + ((stage.Height - 1920) / 2 * scale);
        if (width <= height)
        {
            Assert.Equal(((width - (1080 * scale)) / 2, (height - (1920 * scale)) / 2), (ox, oy));
        }

        foreach (var (what, x, y, colour) in Probes.Select(p => ((string)p[0], (float)p[1], (float)p[2], (Color)p[3])))
        {
            Assert.True(colour == shot.Pixel(ox + (x * scale), oy + (y * scale)), $"{what} at {x},{y} should be {colour.ToHex()}, is {shot.Pixel(ox + (x * scale), oy + (y * scale)).ToHex()}");
        }

        // What the canvas leaves free, on whichever sides, is the screen's background: beside a tall
        // window's canvas the bars are, and a wide window's stage the background fills.
        if (ox >= 4)
        {
            Assert.Equal(Backdrop, shot.Pixel(ox / 2, height / 2f));
            Assert.Equal(Backdrop, shot.Pixel(width - (ox / 2), height / 2f));
        }

        if (oy >= 4)
        {
            Assert.Equal(Backdrop, shot.Pixel(width / 2f, oy / 2));
            Assert.Equal(Backdrop, shot.Pixel(width / 2f, height - (oy / 2)));
        }
    }

    [Fact]
    public void LabelTexturesAreMadeOncePerContent_ReusedAcrossVisits_AndFreedOnceUnused()
    {
        using var window = new TestWindow(DemoScene.Build);
        var host = window.Host;
        var root = window.Runtime.SceneRoot!;
        var visibleLabels = root.SelfAndDescendants().Count(n => n.ActiveInHierarchy && n.GetComponent<Label>() is not null);
        Assert.Equal(visibleLabels, host.LabelRebuilds);

        var drawn = host.FramesDrawn;
        for (var i = 0; i < 20; i++)
        {
            host.RunFrame();
        }

        Assert.Equal(drawn, host.FramesDrawn);

        root.Require("swatch").RequireComponent<Image>().Color = Blue;
        host.RunFrame();
        Assert.Equal(drawn + 1, host.FramesDrawn);
        Assert.Equal(visibleLabels, host.LabelRebuilds);

        root.Require("russian/text").RequireComponent<Label>().Text = "Новый текст";
        host.RunFrame();
        Assert.Equal(visibleLabels + 1, host.LabelRebuilds);

        root.Require("title").RequireComponent<Label>().Color = Red;
        root.Require("toast").SetActive(true);
        host.RunFrame();
        Assert.Equal(visibleLabels + 3, host.LabelRebuilds);

        // The screen built again, with new labels showing what was shown before, draws the textures already made.
        var made = host.LabelRebuilds;
        foreach (var child in root.Children.ToList())
        {
            child.Destroy();
        }

        DemoScene.Build(root);
        host.RunFrame();
        Assert.Equal(made, host.LabelRebuilds);

        // A new size means new pixels for every label; the old textures go once they are no longer drawn.
        host.Renderer.Labels.KeepUnusedFrames = 2;
        window.Resize(600, 900);
        Assert.True(host.LabelRebuilds >= made + visibleLabels);
        for (var i = 0; i < 4; i++)
        {
            root.Require("swatch").RequireComponent<Image>().Color = i % 2 == 0 ? Red : Blue;
            host.RunFrame();
        }

        Assert.Equal(visibleLabels, host.Renderer.Labels.Count);
    }

    [Fact]
    public void APictureNoLongerDrawnIsFreed_AndLoadedAgainWhenItComesBack()
    {
        using var window = new TestWindow(root =>
        {
            root.AddChild("star", new Rect(0, 0, 160, 160)).AddComponent<Image>().Sprite = new Sprite("images/star-on.png");
            root.AddChild("swatch", new Rect(0, 960, 160, 160)).AddComponent<Image>().Color = Red;
        });
        var host = window.Host;
        var sprites = host.Renderer.Sprites;
        var star = window.Runtime.SceneRoot!.Require("star");
        var swatch = window.Runtime.SceneRoot!.Require("swatch").RequireComponent<Image>();
        sprites.KeepUnusedFrames = 2;
        Assert.Equal((1, 1), (sprites.Count, sprites.Loaded));

        star.SetActive(false);
        for (var i = 0; i < 4; i++)
        {
            swatch.Color = i % 2 == 0 ? Blue : Red;
            host.RunFrame();
        }

        Assert.Equal((0, 1), (sprites.Count, sprites.Loaded));

        star.SetActive(true);
        using var shot = window.Screenshot(dir["star-again.png"]);
        Assert.Equal((1, 2), (sprites.Count, sprites.Loaded));
        Assert.NotEqual(Color.Black, shot.Pixel(40, 40));
    }

    /// <summary>Label colours, with a plate or without; a label of one colour is drawn from its coverage alone.</summary>
    public static TheoryData<string, Color, Color> LabelColours => new()
    {
        { "opaque", Red, default },
        { "half transparent", new Color(30, 60, 220, 128), default },
        { "on a plate", Green, Yellow },
    };

    [Theory]
    [MemberData(nameof(LabelColours))]
    public void ALabelShowsTheRasterisedPixelsOverWhatIsBehindIt(string what, Color colour, Color plate)
    {
        using var window = new TestWindow(root =>
        {
            root.AddChild("backdrop", Canvas.Bounds).AddComponent<Image>().Color = Backdrop;
            var label = root.AddChild("label", new Rect(100, 200, 800, 300)).AddComponent<Label>();
            (label.Text, label.FontSize, label.Color, label.Plate, label.Wrap) = ("Ag Жж مرحبا 42", 64, colour, plate, true);
        });
        var node = window.Runtime.SceneRoot!.Require("label");
        var host = window.Host;
        var request = LabelRequest.For(node.RequireComponent<Label>(), node.CanvasRect, host.Viewport);
        using var raster = TestWindow.Rasterizer.Rasterize(request);
        using var shot = window.Screenshot(dir[$"label-{what.Replace(' ', '-')}.png"]);

        Assert.NotNull(raster);
        var box = host.Viewport.ToPixels(node.CanvasRect);
        var premultiplied = raster.Bitmap.GetPixelSpan();
        var worst = 0;
        for (var y = 0; y < raster.Bitmap.Height; y++)
        {
            for (var x = 0; x < raster.Bitmap.Width; x++)
            {
                var at = (y * raster.Bitmap.RowBytes) + (4 * x);
                var keep = 255 - premultiplied[at + 3];
                var got = shot.GetPixel((int)box.X + raster.Left + x, (int)box.Y + raster.Top + y);
                worst = Math.Max(worst, Math.Abs(got.Red - (premultiplied[at] + (Backdrop.R * keep / 255))));
                worst = Math.Max(worst, Math.Abs(got.Green - (premultiplied[at + 1] + (Backdrop.G * keep / 255))));
                worst = Math.Max(worst, Math.Abs(got.Blue - (premultiplied[at + 2] + (Backdrop.B * keep / 255))));
            }
        }

        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void ALabelWhosePictureCannotBeMadeIsLoggedOnceAndSkipped_TheRestIsDrawn()
    {
        using var window = new TestWindow(root =>
        {
            BuildColours(root);
            var huge = root.AddChild("huge", new Rect(0, 0, 4 * TextRasterizer.MaxSide, 200)).AddComponent<Label>();
            (huge.FontSize, huge.Color) = (150, Green);
        });
        var errors = new List<string>();
        window.Runtime.Platform.Log.Written += e => errors.Add(e.Text);

        window.Runtime.SceneRoot!.Require("huge").RequireComponent<Label>().Text = new string('W', 2000);
        window.Host.RunFrame();
        using var shot = window.Screenshot(dir["huge-label.png"]);

        Assert.Equal(Red, shot.Pixel(135, 400));
        Assert.Equal(Blue, shot.Pixel(135, 600));
        Assert.Contains("could not be made", Assert.Single(errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// A label far taller than any texture, in a clip, scrolled so that its end shows: the clip
    /// shows its text from top to its last line and nothing below, drawn from bands about the clip.
    /// </summary>
    [Fact]
    public void ALabelTallerThanAnyTextureIsDrawnInBandsAboutTheClip_DownToItsLastLine()
    {
        var text = string.Join(' ', Enumerable.Repeat("The quick brown fox jumps over the lazy dog, 42 times.", 800));
        var clip = new Rect(40, 100, 1000, 1600);
        var extent = default(TextExtent);
        using var window = new TestWindow(root =>
        {
            root.AddChild("backdrop", Canvas.Bounds).AddComponent<Panel>().Background = Backdrop;
            var area = root.AddChild("clip", clip);
            area.ClipChildren = true;
            var label = new Label { Text = text, FontSize = 40, Color = White, Wrap = true, VerticalAlign = VerticalAlign.Top };
            extent = new LabelMeasure(() => TestWindow.Rasterizer).Measure(label, clip.Width);
            // The box is a few lines taller than the text, its end 300 px above the clip's bottom.
            var height = MathF.Ceiling(extent.Height + (3 * extent.LineHeight));
            area.AddChild("label", new Rect(0, clip.Height - 300 - height, clip.Width, height)).AddComponent(label);
        });
        var errors = new List<string>();
        window.Runtime.Platform.Log.Written += e => errors.Add(e.Text);
        var host = window.Host;
        var box = host.Viewport.ToPixels(window.Runtime.SceneRoot!.Require("clip/label").CanvasRect);
        window.Host.RunFrame();
        using var shot = window.Screenshot(dir["tall-label.png"]);

        Assert.True(box.Height > TextRasterizer.MaxSide, $"a {box.Height} px box fits one texture");
        Assert.Empty(errors);
        var scale = host.Viewport.Scale;
        var (top, end, line) = ((int)(clip.Y * scale), (int)(box.Y + (extent.Height * scale)), extent.LineHeight * scale);
        var inked = Enumerable.Range(top, (int)((clip.Bottom * scale) - top)).Where(y => Inked(shot, y, (int)(clip.X * scale), (int)(clip.Right * scale))).ToList();
        Assert.InRange(inked[0], top, top + line);
        Assert.InRange(inked[^1], end - line, end + line);
        Assert.True(inked.Count > 0.5 * (end - top), $"{inked.Count} of the clip's {end - top} text rows have ink");
        Assert.InRange(host.Renderer.Labels.Bytes, 1, 2 * box.Width * ((clip.Height * scale) + (2 * (RaylibRenderer.BandRows + RaylibRenderer.BandMargin))));
    }

    private static bool Inked(SKBitmap shot, int y, int left, int right)
    {
        for (var x = left; x < right; x++)
        {
            if (shot.Pixel(x, y) != Backdrop)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void HoverAndTheFocusRingChangeTheDrawnButton()
    {
        using var window = new TestWindow(BuildColours);
        var button = window.Runtime.SceneRoot!.Require("button");
        var inside = (270 / 2, 1600 / 2);
        var ring = (270 / 2, (1440 - (int)DrawListBuilder.RingGap - ((int)DrawListBuilder.RingWidth / 2)) / 2);

        using var plain = window.Screenshot(dir["plain.png"]);
        window.Runtime.Input.QueuePointerMove(button.CanvasRect.Center);
        window.Host.RunFrame();
        using var hovered = window.Screenshot(dir["hovered.png"]);
        window.Runtime.Input.QueuePointerLeave();
        window.Runtime.Input.QueueKeyDown(Engine.Input.Key.Tab);
        window.Host.RunFrame();
        using var focused = window.Screenshot(dir["focused.png"]);

        Assert.Equal(White, plain.Pixel(inside.Item1, inside.Item2));
        Assert.Equal(Blue, plain.Pixel(ring.Item1, ring.Item2));
        Assert.Equal(White.Lift(), hovered.Pixel(inside.Item1, inside.Item2));
        Assert.Equal(White, focused.Pixel(inside.Item1, inside.Item2));
        Assert.Equal(window.Runtime.Focus.RingColor, focused.Pixel(ring.Item1, ring.Item2));
    }

    [Fact]
    public void LabelTexturesStayWithinTheirBound_WhenATextChangesEveryFrame()
    {
        using var window = new TestWindow(DemoScene.Build);
        var host = window.Host;
        var label = window.Runtime.SceneRoot!.Require("russian/text").RequireComponent<Label>();

        for (var i = 0; i < Rendering.LabelTextureCache.MaxEntries + 40; i++)
        {
            label.Text = $"{i} %";
            host.RunFrame();
            Assert.InRange(host.Renderer.Labels.Count, 1, Rendering.LabelTextureCache.MaxEntries);
        }

        Assert.InRange(host.Renderer.Labels.Bytes, 1, Rendering.LabelTextureCache.MaxBytes);
        Assert.True(host.LabelRebuilds > Rendering.LabelTextureCache.MaxEntries);
    }

    [Fact]
    public void OnTheFastClock_AWaitIsWholeFrames_AndBackgroundWorkEndsBeforeTheNextStep()
    {
        using var window = new TestWindow(DemoScene.Build, fastClock: true);
        var runtime = window.Runtime;
        var (time, frames) = (runtime.Clock.Time, runtime.FrameCount);
        var finished = false;
        runtime.TrackBackground(Task.Run(async () =>
        {
            await Task.Delay(200);
            finished = true;
        }));

        window.Host.Wait(0.5);

        Assert.Equal(30, runtime.FrameCount - frames);
        Assert.Equal(time + 0.5, runtime.Clock.Time, 6);
        Assert.True(finished, "the frame after the work was started waited for it");
    }

    private static void BuildColours(Node root)
    {
        root.AddChild("backdrop", Canvas.Bounds).AddComponent<Panel>().Background = Backdrop;
        root.AddChild("image", new Rect(0, 0, 540, 960)).AddComponent<Image>().Color = Red;
        var half = root.AddChild("half", new Rect(540, 0, 540, 960)).AddComponent<Image>();
        half.Color = Green;
        half.FillAmount = 0.5f;
        var clip = root.AddChild("clip", new Rect(0, 960, 540, 480));
        clip.ClipChildren = true;
        clip.AddChild("inner", new Rect(-300, -300, 1400, 1000)).AddComponent<Image>().Color = Blue;
        var round = root.AddChild("round", new Rect(540, 960, 540, 480)).AddComponent<Image>();
        round.Color = Yellow;
        round.CornerRadius = 120;
        var button = root.AddChild("button", new Rect(0, 1440, 540, 480));
        button.AddComponent<Image>().Color = White;
        button.AddComponent<Button>();
    }
}
