namespace AddonCatalogue.Platform.Content;

/// <summary>The native content opener: opens a file in whichever program handles its type.</summary>
public interface IContentOpenerClass
{
    void OpenContent(IActivity activity, string filePath);
}
