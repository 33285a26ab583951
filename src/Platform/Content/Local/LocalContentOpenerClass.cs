using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Content.Local;

/// <summary>The desktop side of the content opener: the file goes to the desktop's opener.</summary>
internal sealed class LocalContentOpenerClass(DesktopOpener opener, PlatformLog log) : IContentOpenerClass
{
    public void OpenContent(IActivity activity, string filePath)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
        {
            log.Error($"Content opener: there is no file to open at {filePath}");
            return;
        }

        opener.OpenFile(Path.GetFullPath(filePath));
    }
}
