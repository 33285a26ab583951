// Compares two window screenshots of the same screen (8-bit RGB or RGBA PNGs, as the program
// writes them): exit 0 when they have the same size and at most MAX_SHARE of their pixels differ
// by more than a small tolerance in any channel, 1 otherwise, 2 for a file that cannot be read.
// Usage: dotnet run scripts/compare-shots.cs -- EXPECTED.png ACTUAL.png [MAX_SHARE (default 0.02)]
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

const int Tolerance = 24;

if (args.Length is < 2 or > 3)
{
    Console.Error.WriteLine("usage: compare-shots.cs EXPECTED.png ACTUAL.png [MAX_SHARE]");
    return 2;
}

var maxShare = args.Length == 3 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 0.02;
Picture expected, actual;
try
{
    expected = Picture.Read(args[0]);
    actual = Picture.Read(args[1]);
}
catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"compare-shots: {ex.Message}");
    return 2;
}

if ((expected.Width, expected.Height) != (actual.Width, actual.Height))
{
    Console.WriteLine($"sizes differ: {expected.Width} x {expected.Height} and {actual.Width} x {actual.Height}");
    return 1;
}

var differing = 0;
for (var i = 0; i < expected.Pixels.Length; i++)
{
    var (a, b) = (expected.Pixels[i], actual.Pixels[i]);
    if (Math.Abs(a.R - b.R) > Tolerance || Math.Abs(a.G - b.G) > Tolerance || Math.Abs(a.B - b.B) > Tolerance)
    {
        differing++;
    }
}

var share = differing / (double)expected.Pixels.Length;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{share:P2} of the pixels differ (at most {maxShare:P2}); mean colours {expected.Mean()} and {actual.Mean()}"));
return share <= maxShare ? 0 : 1;

internal readonly record struct Rgb(byte R, byte G, byte B);

internal sealed record Picture(int Width, int Height, Rgb[] Pixels)
{
    public static Picture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!bytes.AsSpan().StartsWith(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = body[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (body[8] != 8 || channels == 0 || body[12] != 0)
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA pictures without interlacing are read");
                }
            }
            else if (type == "IDAT")
            {
                data.Write(body);
            }

            at += 12 + length;
        }

        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new Rgb[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = inflate.ReadByte();
            inflate.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = new Rgb(row[x * channels], row[(x * channels) + 1], row[(x * channels) + 2]);
            }

            (previous, row) = (row, previous);
        }

        return new Picture(width, height, pixels);
    }

    public string Mean()
    {
        long r = 0, g = 0, b = 0;
        foreach (var p in Pixels)
        {
            (r, g, b) = (r + p.R, g + p.G, b + p.B);
        }

        var n = Math.Max(1, Pixels.Length);
        return $"#{r / n:X2}{g / n:X2}{b / n:X2}";
    }

    private static void Unfilter(int filter, byte[] row, byte[] above, int channels)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= channels ? row[i - channels] : 0;
            int up = above[i];
            int corner = i >= channels ? above[i - channels] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, corner),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
        }
    }

    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
