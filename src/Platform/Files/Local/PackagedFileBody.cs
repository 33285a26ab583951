namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// A packaged file that was found readable, left on disk. Its copy is made by the kernel
/// (File.Copy: a clone where the file system can, else copy_file_range or sendfile, else a
/// buffered loop), so no byte of it passes through managed memory.
/// </summary>
internal sealed class PackagedFileBody(string source, long length) : ReadBody
{
    private byte[]? bytes;

    public override long Length => length;

    public override byte[] ToArray() => bytes ??= File.ReadAllBytes(source);

    public override void CopyToNewFile(string path)
    {
        try
        {
            File.Copy(source, path, overwrite: false);
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException) && !ex.Message.Contains(path, StringComparison.Ordinal))
        {
            // A failure of the copy itself (a full disk) is told of the file being written, as a write's is.
            throw new IOException($"{ex.Message} : '{path}'", ex);
        }
    }
}
