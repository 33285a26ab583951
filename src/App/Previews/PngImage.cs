using System.Buffers.Binary;
using System.IO.Compression;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// Reads the PNG pictures packs carry (8 bits a channel, grey, RGB, RGBA or palette, not
/// interlaced) into straight RGBA. Anything else, or a picture larger than
/// <see cref="PreviewLimits.MaxTextureSide"/>, is a <see cref="PreviewException"/>.
/// </summary>
public static class PngImage
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The width and height its header gives, without decoding the pixels.</summary>
    public static (int Width, int Height) Size(ReadOnlySpan<byte> png)
    {
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new PreviewException("not a PNG picture");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        if (width <= 0 || height <= 0 || width > PreviewLimits.MaxTextureSide || height > PreviewLimits.MaxTextureSide)
        {
            throw new PreviewException($"a {width}x{height} picture is beyond {PreviewLimits.MaxTextureSide}x{PreviewLimits.MaxTextureSide}");
        }

        return (width, height);
    }

    public static ModelTexture Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var (width, height) = Size(png);
        var (depth, colourType, interlace) = (png[24], png[25], png[28]);
        var channels = colourType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (depth != 8 || channels == 0 || interlace != 0)
        {
            throw new PreviewException($"a PNG of colour type {colourType} at {depth} bits{(interlace != 0 ? ", interlaced" : string.Empty)} is not read");
        }

        var (data, palette, alpha) = Chunks(png);
        var stride = width * channels;
        var raw = Inflate(data, (stride + 1) * height);
        var rows = Unfilter(raw, stride, height, channels);
        return new ModelTexture(width, height, ToRgba(rows, width, height, colourType, palette, alpha));
    }

    private static (MemoryStream Data, byte[]? Palette, byte[]? Alpha) Chunks(byte[] png)
    {
        var data = new MemoryStream();
        byte[]? palette = null;
        byte[]? alpha = null;
        var at = 8;
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + (long)length > png.Length)
            {
                throw new PreviewException("a PNG chunk runs past the end of the file");
            }

            var type = png.AsSpan(at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IDAT"u8))
            {
                data.Write(body);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = body.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                alpha = body.ToArray();
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                data.Position = 0;
                return (data, palette, alpha);
            }

            at += 12 + length;
        }

        throw new PreviewException("a PNG picture ends before its last chunk");
    }

    private static byte[] Inflate(MemoryStream data, int expected)
    {
        var raw = new byte[expected];
        try
        {
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            var read = 0;
            while (read < expected && inflater.Read(raw, read, expected - read) is var n and > 0)
            {
                read += n;
            }

            if (read < expected)
            {
                throw new PreviewException("a PNG picture has fewer pixels than its size");
            }
        }
        catch (InvalidDataException)
        {
            throw new PreviewException("a PNG picture's pixels are damaged");
        }

        return raw;
    }

    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var rows = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            var above = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : default;
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? row[x - bpp] : 0;
                int b = y > 0 ? above[x] : 0;
                int c = x >= bpp && y > 0 ? above[x - bpp] : 0;
                row[x] = (byte)(line[x] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new PreviewException($"a PNG row has the unknown filter {filter}"),
                });
            }
        }

        return rows;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] rows, int width, int height, int colourType, byte[]? palette, byte[]? alpha)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var o = i * 4;
            switch (colourType)
            {
                case 0:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[i];
                    rgba[o + 3] = 255;
                    break;
                case 2:
                    rows.AsSpan(i * 3, 3).CopyTo(rgba.AsSpan(o));
                    rgba[o + 3] = 255;
                    break;
                case 3:
                    var index = rows[i];
                    if (palette is null || (index * 3) + 3 > palette.Length)
                    {
                        throw new PreviewException("a PNG picture's colour is outside its palette");
                    }

                    palette.AsSpan(index * 3, 3).CopyTo(rgba.AsSpan(o));
                    rgba[o + 3] = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
                    break;
                case 4:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[i * 2];
                    rgba[o + 3] = rows[(i * 2) + 1];
                    break;
                default:
                    rows.AsSpan(i * 4, 4).CopyTo(rgba.AsSpan(o));
                    break;
            }
        }

        return rgba;
    }
}
