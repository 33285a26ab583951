using AddonCatalogue.Engine;
using SkiaSharp;

namespace AddonCatalogue.E2E.Tests;

/// <summary>A window screenshot read back, with the canvas fitted into it and centred as the window draws it.</summary>
public sealed class Screenshot : IDisposable
{
    private const int Tolerance = 3;
    private readonly SKBitmap bitmap;
    private readonly float scale;
    private readonly float offsetX;
    private readonly float offsetY;

    public Screenshot(string file)
    {
        bitmap = SKBitmap.Decode(file) ?? throw new InvalidOperationException($"{file} is no picture.");
        scale = Math.Min((float)bitmap.Width / Canvas.Width, (float)bitmap.Height / Canvas.Height);
        offsetX = MathF.Round((bitmap.Width - (Canvas.Width * scale)) / 2);
        offsetY = MathF.Round((bitmap.Height - (Canvas.Height * scale)) / 2);
    }

    public (int Width, int Height) Size => (bitmap.Width, bitmap.Height);

    /// <summary>The share of the window pixels inside a canvas rect (edges left out) that show the colour.</summary>
    public double Share(Rect canvas, Color color)
    {
        var pixels = Pixels(canvas).ToList();
        return pixels.Count == 0 ? 0 : pixels.Count(p => Near(p.Color, color)) / (double)pixels.Count;
    }

    /// <summary>The leftmost and rightmost window columns inside a canvas rect where the colour shows, as canvas x.</summary>
    public (float Left, float Right)? Extent(Rect canvas, Color color)
    {
        var xs = Pixels(canvas).Where(p => Near(p.Color, color)).Select(p => p.X).ToList();
        return xs.Count == 0 ? null : ((xs.Min() - offsetX) / scale, (xs.Max() + 1 - offsetX) / scale);
    }

    public void Dispose() => bitmap.Dispose();

    private IEnumerable<(int X, Color Color)> Pixels(Rect canvas)
    {
        // One pixel in from each edge, clear of anti-aliasing.
        var x0 = (int)MathF.Ceiling(offsetX + (canvas.X * scale)) + 1;
        var y0 = (int)MathF.Ceiling(offsetY + (canvas.Y * scale)) + 1;
        var x1 = (int)MathF.Floor(offsetX + (canvas.Right * scale)) - 1;
        var y1 = (int)MathF.Floor(offsetY + (canvas.Bottom * scale)) - 1;
        for (var y = Math.Max(0, y0); y < Math.Min(bitmap.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(bitmap.Width, x1); x++)
            {
                var p = bitmap.GetPixel(x, y);
                yield return (x, new Color(p.Red, p.Green, p.Blue, p.Alpha));
            }
        }
    }

    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;
}
