using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Content.Local;

/// <summary>The desktop's native side: a content opener that uses the desktop's opener, and the window's activity.</summary>
public sealed class LocalNativeBridge(DesktopOpener opener, DesktopActivity activity, PlatformLog log) : INativeBridge
{
    /// <summary>Handles made so far, for checks that the app makes its handle once.</summary>
    public int ContentOpenerClassesMade { get; private set; }

    public IContentOpenerClass CreateContentOpenerClass()
    {
        ContentOpenerClassesMade++;
        return new LocalContentOpenerClass(opener, log);
    }

    public IActivity ReadCurrentActivity() => activity;
}
