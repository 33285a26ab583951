using SkiaSharp;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// A label's text as premultiplied RGBA pixels, cropped to its ink; <see cref="Left"/> and
/// <see cref="Top"/> are where the picture's first column and row sit from the box's left and top edges.
/// </summary>
public sealed class RasterizedText(SKBitmap bitmap, int top, int left) : IDisposable
{
    public SKBitmap Bitmap { get; } = bitmap;

    public int Top { get; } = top;

    public int Left { get; } = left;

    public void Dispose() => Bitmap.Dispose();
}
