namespace AddonCatalogue.Platform.Gallery.Local;

/// <summary>
/// What a folder's own entry says of it: a name made, removed or renamed in it moves its write
/// time; a folder made anew in its place has another creation time.
/// </summary>
internal readonly record struct FolderStamp(bool Exists, DateTime Written, DateTime Created)
{
    public static FolderStamp Of(string folder)
    {
        var info = new DirectoryInfo(folder);
        return info.Exists ? new FolderStamp(true, info.LastWriteTimeUtc, info.CreationTimeUtc) : default;
    }
}
