using System.Numerics;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// The stage in a window: the reference canvas fitted and centred, with bars on the sides left
/// over, in a window taller than wide; in a wider one a stage of the window's shape, at a scale
/// that draws body text at a size people read at a desk.
/// Window units are the window system's; <see cref="PixelRatio"/> framebuffer pixels make one.
/// </summary>
internal readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, float PixelRatio)
{
    /// <summary>Canvas pixels of body text.</summary>
    public const float BodySize = 44;

    /// <summary>Window pixels of body text on a wide stage: a window's height over this, within the bounds below.</summary>
    public const float HeightPerBodyPixel = 48;

    public const float SmallestBody = 15;

    public const float LargestBody = 21;

    /// <summary>Canvas pixels kept free beside a column of the canvas's width on a wide stage.</summary>
    public const float WideMargin = 60;

    /// <summary>The most a canvas pixel takes in a window taller than wide at the normal text size: body text no larger than 22 window pixels.</summary>
    public const float TallestScale = 0.5f;

    /// <summary>
    /// The stage for a window at a text size (in percent), and the viewport that shows it scrolled
    /// down by <paramref name="scroll"/> canvas pixels where the stage is taller than the window;
    /// <c>Overflow</c> is how far it can scroll. A larger text size draws everything larger, as far
    /// as one column of the canvas's width still fits across the window.
    /// </summary>
    public static (CanvasViewport Viewport, float StageWidth, float StageHeight, float Overflow) ForWindow(
        float windowWidth, float windowHeight, float pixelRatio = 1f, int textSize = 100, float scroll = 0)
    {
        var zoom = textSize / 100f;
        if (windowWidth <= windowHeight || windowHeight <= 0)
        {
            var fit = Fit(windowWidth, windowHeight, pixelRatio);
            var tall = MathF.Min(windowWidth / Canvas.Width, MathF.Min(fit.Scale, TallestScale) * zoom);
            if (tall == fit.Scale)
            {
                return (fit, Canvas.Width, Canvas.Height, 0);
            }

            var offsetX = MathF.Round((windowWidth - (Canvas.Width * tall)) / 2 * pixelRatio) / pixelRatio;
            return Scrolled(tall, offsetX, windowHeight, Canvas.Width, Canvas.Height, pixelRatio, scroll);
        }

        var body = Math.Clamp(windowHeight / HeightPerBodyPixel, SmallestBody, LargestBody) * zoom;
        var scale = MathF.Min(body / BodySize, windowWidth / (Canvas.Width + (2 * WideMargin)));
        return Scrolled(scale, 0, windowHeight, windowWidth / scale, MathF.Max(windowHeight / scale, Canvas.Height), pixelRatio, scroll);
    }

    /// <summary>The stage centred down the window when it is shorter than the window, and scrolled when it is taller.</summary>
    private static (CanvasViewport, float, float, float) Scrolled(float scale, float offsetX, float windowHeight, float stageWidth, float height, float pixelRatio, float scroll)
    {
        var overflow = MathF.Max(0, height - (windowHeight / scale));
        var offsetY = overflow > 0
            ? -MathF.Round(Math.Clamp(scroll, 0, overflow) * scale * pixelRatio) / pixelRatio
            : MathF.Round((windowHeight - (height * scale)) / 2 * pixelRatio) / pixelRatio;
        return (new CanvasViewport(scale, offsetX, offsetY, pixelRatio), stageWidth, height, overflow);
    }

    public static CanvasViewport Fit(float windowWidth, float windowHeight, float pixelRatio = 1f)
    {
        var scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        if (scale <= 0 || float.IsNaN(scale))
        {
            scale = 1e-3f;
        }

        // Whole framebuffer pixels keep edges and text sharp.
        var ox = MathF.Round((windowWidth - (Canvas.Width * scale)) / 2 * pixelRatio) / pixelRatio;
        var oy = MathF.Round((windowHeight - (Canvas.Height * scale)) / 2 * pixelRatio) / pixelRatio;
        return new CanvasViewport(scale, ox, oy, pixelRatio);
    }

    /// <summary>Canvas pixels to framebuffer pixels.</summary>
    public float PixelScale => Scale * PixelRatio;

    public Rect ToWindow(Rect canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + (canvas.Y * Scale), canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>The rect on whole framebuffer pixels, in window units.</summary>
    public Rect ToWindowSnapped(Rect canvas)
    {
        var px = ToPixels(canvas);
        return new Rect(px.X / PixelRatio, px.Y / PixelRatio, px.Width / PixelRatio, px.Height / PixelRatio);
    }

    /// <summary>The rect in whole framebuffer pixels; edges round to the nearest pixel.</summary>
    public Rect ToPixels(Rect canvas)
    {
        var x0 = MathF.Round((OffsetX + (canvas.X * Scale)) * PixelRatio);
        var y0 = MathF.Round((OffsetY + (canvas.Y * Scale)) * PixelRatio);
        var x1 = MathF.Round((OffsetX + (canvas.Right * Scale)) * PixelRatio);
        var y1 = MathF.Round((OffsetY + (canvas.Bottom * Scale)) * PixelRatio);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
