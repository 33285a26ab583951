using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine.Platform;
using Raylib_cs;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Label textures keyed by what they show (text, size, colour, box, alignment, weight), so a screen
/// that comes back, or another label showing the same, draws the texture already made. A texture not
/// drawn for <see cref="KeepUnusedFrames"/> drawn frames is freed, and beyond <see cref="MaxEntries"/>
/// textures or <see cref="MaxBytes"/> of pixels the least recently drawn go first; what the current
/// frame draws is never freed; a band of a long label goes as soon as a frame does not draw it. A label of one colour (no plate behind it) is kept as its coverage
/// alone, two bytes a pixel, and drawn tinted with its colour. A label whose picture or texture
/// cannot be made is logged once and not drawn.
/// </summary>
internal sealed class LabelTextureCache(Func<TextEngine> text, PlatformLog log) : IDisposable
{
    public const int MaxEntries = 256;

    public const long MaxBytes = 2 * 1024 * 1024;

    private readonly Dictionary<TextRequest, Entry> entries = [];
    private readonly List<TextRequest> stale = [];
    private long frame;

    /// <summary>Drawn frames an undrawn texture is kept, so panels that come back need no new text.</summary>
    public int KeepUnusedFrames { get; set; } = 600;

    /// <summary>Textures made so far, first ones included.</summary>
    public int Rebuilds { get; private set; }

    public int Count => entries.Count;

    /// <summary>Pixel bytes of the textures held.</summary>
    public long Bytes { get; private set; }

    public Entry? Get(in TextRequest request)
    {
        if (!entries.TryGetValue(request, out var entry))
        {
            entry = Make(request);

            Rebuilds++;
            Bytes += entry.Bytes;
            entries[request] = entry;
        }

        entry.LastUsed = frame;
        return entry.Texture is null ? null : entry;
    }

    private Entry Make(in TextRequest request)
    {
        var entry = new Entry();
        var engine = text();
        RasterizedText? raster;
        try
        {
            raster = engine.TakePrepared(request) ?? engine.Rasterizer.Rasterize(request);
        }
        catch (InsufficientMemoryException ex)
        {
            log.Error($"The label \"{Abridged(request.Text)}\" is not drawn: {ex.Message}.");
            return entry;
        }

        using (raster)
        {
            if (raster is null)
            {
                return entry;
            }

            var oneColour = request.Plate.A == 0;
            var texture = oneColour ? UploadCoverage(raster.Bitmap) : Upload(raster.Bitmap, PixelFormat.UncompressedR8G8B8A8);
            if (texture.Id == 0)
            {
                log.Error($"The label \"{Abridged(request.Text)}\" is not drawn: its {raster.Bitmap.Width} x {raster.Bitmap.Height} texture could not be made.");
                return entry;
            }

            entry.Texture = texture;
            entry.Tint = oneColour ? new Color(request.Color.R, request.Color.G, request.Color.B, (byte)255) : Color.White;
            entry.Top = raster.Top;
            entry.Left = raster.Left;
            entry.Bytes = (oneColour ? 2L : 4L) * raster.Bitmap.Width * raster.Bitmap.Height;
        }

        return entry;
    }

    private static string Abridged(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "...");

    /// <summary>Frees what has gone unused or is over the bounds; called once after each drawn frame.</summary>
    public void EndFrame()
    {
        foreach (var (request, entry) in entries)
        {
            if (frame - entry.LastUsed > (request.BandHeight > 0 ? 0 : KeepUnusedFrames))
            {
                stale.Add(request);
            }
        }

        Free(stale);
        if (entries.Count > MaxEntries || Bytes > MaxBytes)
        {
            var (count, bytes) = (entries.Count, Bytes);
            foreach (var (request, entry) in entries.Where(e => e.Value.LastUsed < frame).OrderBy(e => e.Value.LastUsed))
            {
                if (count <= MaxEntries && bytes <= MaxBytes)
                {
                    break;
                }

                stale.Add(request);
                (count, bytes) = (count - 1, bytes - entry.Bytes);
            }

            Free(stale);
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        entries.Clear();
        Bytes = 0;
    }

    private void Free(List<TextRequest> requests)
    {
        foreach (var request in requests)
        {
            if (entries.Remove(request, out var entry))
            {
                Bytes -= entry.Bytes;
                if (entry.Texture is { } t)
                {
                    Raylib.UnloadTexture(t);
                }
            }
        }

        requests.Clear();
    }

    private static unsafe Texture2D Upload(SKBitmap bitmap, PixelFormat format)
    {
        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = format,
        };
        return Raylib.LoadTextureFromImage(image);
    }

    /// <summary>
    /// Uploads the premultiplied pixels' alpha as grey and alpha both: tinted with the label's
    /// colour at full alpha, that draws the same premultiplied pixels. The pairs are packed into
    /// the front of the bitmap's own buffer, which is let go after the upload.
    /// </summary>
    private static unsafe Texture2D UploadCoverage(SKBitmap bitmap)
    {
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount);
        var (width, height, rowBytes) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        var packed = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var alpha = pixels[(y * rowBytes) + (4 * x) + 3];
                pixels[packed++] = alpha;
                pixels[packed++] = alpha;
            }
        }

        return Upload(bitmap, PixelFormat.UncompressedGrayAlpha);
    }

    internal sealed class Entry
    {
        public Texture2D? Texture { get; set; }

        /// <summary>The colour the texture is drawn with.</summary>
        public Color Tint { get; set; } = Color.White;

        /// <summary>Framebuffer pixels from the box's top to the texture's first row.</summary>
        public int Top { get; set; }

        /// <summary>Framebuffer pixels from the box's left edge to the texture's first column.</summary>
        public int Left { get; set; }

        public long Bytes { get; set; }

        public long LastUsed { get; set; }
    }
}
