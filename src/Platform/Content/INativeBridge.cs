namespace AddonCatalogue.Platform.Content;

/// <summary>Handles to the platform's native side, made on request.</summary>
public interface INativeBridge
{
    /// <summary>A new handle to the native content-opener class.</summary>
    IContentOpenerClass CreateContentOpenerClass();

    /// <summary>Reads the current activity; throws when the platform cannot tell it.</summary>
    IActivity ReadCurrentActivity();
}
