using System.Buffers.Binary;

namespace AddonCatalogue.AssetForge.Imaging;

/// <summary>A Windows icon (.ico) holding one PNG per size, as Windows Vista and later read them.</summary>
internal static class IconFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Of(IReadOnlyList<PixelImage> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var pngs = sizes.Select(image => (image.Width, image.Height, Png: image.ToPng())).ToList();
        var file = new byte[HeaderSize + (EntrySize * pngs.Count) + pngs.Sum(p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Count);
        var offset = HeaderSize + (EntrySize * pngs.Count);
        for (var i = 0; i < pngs.Count; i++)
        {
            var (width, height, png) = pngs[i];
            if (width is < 1 or > 256 || height is < 1 or > 256)
            {
                throw new ArgumentException($"An icon picture is 1 to 256 pixels a side, not {width} x {height}.", nameof(sizes));
            }

            var entry = span.Slice(HeaderSize + (EntrySize * i), EntrySize);
            entry[0] = (byte)(width % 256);
            entry[1] = (byte)(height % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }
}
