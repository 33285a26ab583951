using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace AddonCatalogue.Desktop.Window;

/// <summary>The function symbols of an ELF64 shared library's full symbol table, by name.</summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SymbolTable = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>
    /// The values (offsets from the load address) of those of <paramref name="names"/> the file
    /// defines as functions. Only the headers, the symbol tables and their names are read.
    /// </summary>
    internal static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenHandle(path);
        var elf = Read(file, 0, HeaderSize);
        if (elf.Length < HeaderSize || !elf.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        var length = RandomAccess.GetLength(file);
        var headers = sectionSize >= SectionHeaderSize && sections >= 0 && sections <= length ? Read(file, sections, sectionSize * count) : [];
        if (headers.Length < sectionSize * count)
        {
            return found;
        }

        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        for (var i = 0; i < count; i++)
        {
            var header = headers.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= count || Section(file, length, header) is not { } table
                || Section(file, length, headers.AsSpan((int)link * sectionSize, sectionSize)) is not { } strings)
            {
                continue;
            }

            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.AsSpan(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType)
                {
                    continue;
                }

                var start = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var name = start < strings.Length ? strings.AsSpan((int)start) : [];
                var end = name.IndexOf((byte)0);
                name = end >= 0 ? name[..end] : [];
                foreach (var (text, bytes) in wanted)
                {
                    if (name.SequenceEqual(bytes))
                    {
                        found[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }
        }

        return found;
    }

    /// <summary>The bytes of the section a header describes; null when they are not all in the file.</summary>
    private static byte[]? Section(SafeFileHandle file, long length, ReadOnlySpan<byte> header)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return offset <= (ulong)length && size <= (ulong)length - offset && Read(file, (long)offset, (int)size) is { } bytes && bytes.Length == (int)size
            ? bytes
            : null;
    }

    /// <summary><paramref name="length"/> bytes from <paramref name="offset"/>, fewer where the file ends sooner.</summary>
    private static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        var filled = 0;
        while (filled < length && RandomAccess.Read(file, bytes.AsSpan(filled), offset + filled) is var read and > 0)
        {
            filled += read;
        }

        return filled == length ? bytes : bytes[..filled];
    }
}
