using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Extras;

/// <summary>The app's page in the store: the identifier appended as it is, no separator, no escaping.</summary>
internal static class StoreLink
{
    public static string For(PlatformServices platform) => "market://details?id=" + platform.ApplicationIdentifier;
}
