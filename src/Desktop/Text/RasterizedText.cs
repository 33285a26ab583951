using SkiaSharp;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// A label's text as premultiplied RGBA pixels, as wide as its box; <see cref="Top"/> is where the
/// picture's first row sits below the box's top edge.
/// </summary>
public sealed class RasterizedText(SKBitmap bitmap, int top) : IDisposable
{
    public SKBitmap Bitmap { get; } = bitmap;

    public int Top { get; } = top;

    public void Dispose() => Bitmap.Dispose();
}
