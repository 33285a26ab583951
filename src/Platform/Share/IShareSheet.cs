namespace AddonCatalogue.Platform.Share;

/// <summary>Offers a text to the places the user may send it to, under a title.</summary>
public interface IShareSheet
{
    void Share(string text, string mimeType, string title);
}
