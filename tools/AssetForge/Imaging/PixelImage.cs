using System.Runtime.InteropServices;
using SkiaSharp;

namespace AddonCatalogue.AssetForge.Imaging;

/// <summary>
/// A small RGBA raster with the few primitives pixel art needs. All drawing is integer
/// arithmetic on this array; SkiaSharp is only used to encode the finished pixels as PNG.
/// </summary>
internal sealed class PixelImage
{
    private readonly Rgba[] pixels;

    public PixelImage(int width, int height, Rgba? fill = null)
    {
        Width = width;
        Height = height;
        pixels = new Rgba[width * height];
        Array.Fill(pixels, fill ?? Rgba.Clear);
    }

    public int Width { get; }

    public int Height { get; }

    public Rgba this[int x, int y]
    {
        get => pixels[(y * Width) + x];
        set => pixels[(y * Width) + x] = value;
    }

    /// <summary>Paints one pixel, blending when the colour is translucent; outside pixels are ignored.</summary>
    public void Plot(int x, int y, Rgba c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A == 0)
        {
            return;
        }

        var i = (y * Width) + x;
        var d = pixels[i];
        if (c.A == 255 || d.A == 0)
        {
            pixels[i] = c;
            return;
        }

        int a = c.A, keep = d.A * (255 - a) / 255, outA = a + keep;
        byte Ch(byte s, byte t) => (byte)(((s * a) + (t * keep)) / outA);
        pixels[i] = new Rgba(Ch(c.R, d.R), Ch(c.G, d.G), Ch(c.B, d.B), (byte)outA);
    }

    /// <summary>Makes a rectangle fully transparent again.</summary>
    public void Erase(int x, int y, int w, int h)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
            {
                this[i, j] = Rgba.Clear;
            }
        }
    }

    public void Fill(Rgba c) => Rect(0, 0, Width, Height, c);

    public void Rect(int x, int y, int w, int h, Rgba c)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                Plot(i, j, c);
            }
        }
    }

    public void Frame(int x, int y, int w, int h, Rgba c)
    {
        Rect(x, y, w, 1, c);
        Rect(x, y + h - 1, w, 1, c);
        Rect(x, y + 1, 1, h - 2, c);
        Rect(x + w - 1, y + 1, 1, h - 2, c);
    }

    public void Ellipse(int cx, int cy, int rx, int ry, Rgba c)
    {
        for (var j = -ry; j <= ry; j++)
        {
            for (var i = -rx; i <= rx; i++)
            {
                // Integer test of (i/rx)^2 + (j/ry)^2 <= 1 with a little slack for rounder edges.
                if ((long)i * i * ry * ry + (long)j * j * rx * rx <= (long)rx * rx * ry * ry + (rx * ry))
                {
                    Plot(cx + i, cy + j, c);
                }
            }
        }
    }

    public void Disc(int cx, int cy, int r, Rgba c) => Ellipse(cx, cy, r, r, c);

    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        var err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1)
            {
                return;
            }

            var e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }

            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>A vertical gradient in flat bands with a checker dither where two bands meet.</summary>
    public void Bands(int x, int y, int w, int h, Rgba top, Rgba bottom, int bands)
    {
        for (var j = 0; j < h; j++)
        {
            var pos = j * bands * 2 / h;
            var band = pos / 2;
            var edge = pos % 2 == 1 && band + 1 < bands;
            for (var i = 0; i < w; i++)
            {
                var b = edge && ((i + j) & 1) == 0 ? band + 1 : band;
                Plot(x + i, y + j, Rgba.Mix(top, bottom, bands <= 1 ? 0 : b * 256 / (bands - 1)));
            }
        }
    }

    /// <summary>Sprinkles single pixels over a rectangle.</summary>
    public void Speckle(int x, int y, int w, int h, Rgba c, int percent, Rng rng)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                if (rng.Chance(percent))
                {
                    Plot(i, j, c);
                }
            }
        }
    }

    /// <summary>Draws another image at (x, y), each source pixel as a k-by-k block.</summary>
    public void Blit(PixelImage src, int x, int y, int k = 1, bool mirror = false)
    {
        for (var j = 0; j < src.Height; j++)
        {
            for (var i = 0; i < src.Width; i++)
            {
                var c = src[mirror ? src.Width - 1 - i : i, j];
                if (c.A != 0)
                {
                    Rect(x + (i * k), y + (j * k), k, k, c);
                }
            }
        }
    }

    public PixelImage Crop(int x, int y, int w, int h)
    {
        var img = new PixelImage(w, h);
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                img[i, j] = this[x + i, y + j];
            }
        }

        return img;
    }

    /// <summary>Half size, keeping the top-left pixel of every 2 x 2 block.</summary>
    public PixelImage Half()
    {
        var img = new PixelImage(Width / 2, Height / 2);
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                img[x, y] = this[x * 2, y * 2];
            }
        }

        return img;
    }

    /// <summary>A quarter turn clockwise.</summary>
    public PixelImage Turned()
    {
        var img = new PixelImage(Height, Width);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                img[Height - 1 - y, x] = this[x, y];
            }
        }

        return img;
    }

    /// <summary>Nearest-neighbour enlargement by a whole factor.</summary>
    public PixelImage Scaled(int k)
    {
        var img = new PixelImage(Width * k, Height * k);
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                img[x, y] = this[x / k, y / k];
            }
        }

        return img;
    }

    /// <summary>PNG bytes of the pixels as they are (straight alpha, 8 bits per channel).</summary>
    public byte[] ToPng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
            using var data = pixmap.Encode(options)
                ?? throw new InvalidOperationException("PNG encoding failed.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
