using AddonCatalogue.Engine;
using SkiaSharp;

namespace AddonCatalogue.E2E.Tests;

/// <summary>
/// The contrast a person sees between a label's text and what lies right around its strokes, read
/// from a window screenshot: the text is the pixels of the label's own colour inside its shown rect,
/// the ground is the pixels two window pixels away from them (clear of the anti-aliased edge).
/// </summary>
public static class TextContrast
{
    private const int Tolerance = 12;
    private const int LeastTextPixels = 8;

    /// <summary>The WCAG contrast ratio of two colours, 1 to 21.</summary>
    public static double Ratio(Color a, Color b) => Contrast.Ratio(a, b);

    /// <summary>The colour high contrast draws text of this colour in: black or white, whichever it lies nearer in contrast.</summary>
    public static Color InHighContrast(Color c) => Ratio(c, Color.Black) >= Ratio(c, Color.White) ? Color.White : Color.Black;

    /// <summary>The measured contrast, or null when too little of the text shows in its colour to measure (hidden, dimmed).</summary>
    public static double? Measure(SKBitmap shot, Rect canvas, Color text)
    {
        var scale = Math.Min((float)shot.Width / Canvas.Width, (float)shot.Height / Canvas.Height);
        var (ox, oy) = ((shot.Width - (Canvas.Width * scale)) / 2, (shot.Height - (Canvas.Height * scale)) / 2);
        var x0 = Math.Max(0, (int)MathF.Ceiling(ox + (canvas.X * scale)));
        var y0 = Math.Max(0, (int)MathF.Ceiling(oy + (canvas.Y * scale)));
        var x1 = Math.Min(shot.Width, (int)MathF.Floor(ox + (canvas.Right * scale)));
        var y1 = Math.Min(shot.Height, (int)MathF.Floor(oy + (canvas.Bottom * scale)));
        if (x1 - x0 < 5 || y1 - y0 < 5)
        {
            return null;
        }

        var (w, h) = (x1 - x0, y1 - y0);
        var core = new bool[w, h];
        var count = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (Near(Pixel(shot, x0 + x, y0 + y), text))
                {
                    core[x, y] = true;
                    count++;
                }
            }
        }

        if (count < LeastTextPixels)
        {
            return null;
        }

        var ground = new List<double>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (Distance(core, x, y, w, h) == 2)
                {
                    ground.Add(Luminance(Pixel(shot, x0 + x, y0 + y)));
                }
            }
        }

        if (ground.Count == 0)
        {
            return null;
        }

        ground.Sort();
        var l = ground[ground.Count / 2];
        var lt = Luminance(text);
        return (Math.Max(lt, l) + 0.05) / (Math.Min(lt, l) + 0.05);
    }

    /// <summary>The Chebyshev distance from (x, y) to the nearest text pixel, up to 3.</summary>
    private static int Distance(bool[,] core, int x, int y, int w, int h)
    {
        for (var d = 0; d <= 2; d++)
        {
            for (var dy = -d; dy <= d; dy++)
            {
                for (var dx = -d; dx <= d; dx++)
                {
                    var (px, py) = (x + dx, y + dy);
                    if ((Math.Abs(dx) == d || Math.Abs(dy) == d) && px >= 0 && py >= 0 && px < w && py < h && core[px, py])
                    {
                        return d;
                    }
                }
            }
        }

        return 3;
    }

    private static Color Pixel(SKBitmap shot, int x, int y)
    {
        var p = shot.GetPixel(x, y);
        return new Color(p.Red, p.Green, p.Blue);
    }

    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    private static double Luminance(Color c) => Contrast.Luminance(c);
}
