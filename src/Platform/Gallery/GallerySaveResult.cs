namespace AddonCatalogue.Platform.Gallery;

/// <summary>The outcome of a save: the file written, or why nothing was.</summary>
public sealed record GallerySaveResult(bool Saved, string? Path, string? Error)
{
    public static GallerySaveResult Success(string path) => new(true, path, null);

    public static GallerySaveResult Failure(string error) => new(false, null, error);
}
