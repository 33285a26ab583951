namespace AddonCatalogue.Platform.Files;

/// <summary>
/// The body of a successful read: either held in memory (a web answer, capped in size) or still in
/// the packaged file it was read from, so that a large archive is copied file to file and never
/// passes through memory.
/// </summary>
public abstract class ReadBody
{
    public abstract long Length { get; }

    /// <summary>The whole body as an array, for the small bodies that are used in memory (pictures).</summary>
    public abstract byte[] ToArray();

    /// <summary>Writes the whole body into a new file at <paramref name="path"/>; fails when a file of that name exists.</summary>
    public abstract void CopyToNewFile(string path);
}
