namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// A packaged file that was found readable, left on disk. Its copy is made by the kernel
/// (<see cref="KernelCopy"/>), so no byte of it passes through managed memory; it is opened
/// again for the copy, and refused then too if it is no longer a regular file.
/// </summary>
internal sealed class PackagedFileBody(string source, long length) : ReadBody
{
    private byte[]? bytes;

    public override long Length => length;

    public override byte[] ToArray() => bytes ??= RegularFile.ReadAllBytes(source, Array.MaxLength);

    /// <summary>The file's blocks are reserved up front, so a full disk fails before any byte is written.</summary>
    public override void CopyToNewFile(string path)
    {
        using var input = RegularFile.OpenRead(source);
        var size = RandomAccess.GetLength(input);
        using var output = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.None, size);
        var copied = KernelCopy.Copy(input, output, size, path);

        // A file that shrank meanwhile ends where its bytes ended.
        if (copied < size)
        {
            RandomAccess.SetLength(output, copied);
        }
    }
}
