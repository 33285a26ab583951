namespace AddonCatalogue.Platform.Gallery;

/// <summary>The picture gallery: stores image bytes under a file name in a named album.</summary>
public interface IGallery
{
    /// <summary>Saves the image; <paramref name="done"/>, when given, hears the outcome on the main thread.</summary>
    void SaveImage(byte[] bytes, string album, string fileName, Action<GallerySaveResult>? done = null);

    /// <summary>Says a save of that name into that album may come soon: the gallery may get ready for it in the background.</summary>
    void Prepare(string album, string fileName);
}
