namespace AddonCatalogue.Platform.Files;

/// <summary>A body held in memory.</summary>
public sealed class BytesBody(byte[] bytes) : ReadBody
{
    private readonly byte[] bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));

    public override long Length => bytes.Length;

    public override byte[] ToArray() => bytes;

    /// <summary>The file's blocks are reserved up front, so a full disk fails before any byte is written.</summary>
    public override void CopyToNewFile(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.None, bytes.Length);
        RandomAccess.Write(handle, bytes, 0);
    }
}
