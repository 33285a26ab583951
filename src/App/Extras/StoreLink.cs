using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Content.Local;

namespace AddonCatalogue.App.Extras;

/// <summary>The app's page in the store: the identifier appended as it is, no separator, no escaping.</summary>
internal static class StoreLink
{
    public static string For(PlatformServices platform) => "market://details?id=" + platform.ApplicationIdentifier;

    /// <summary>
    /// The link to pass on: the store's own form on a phone; its web page on the desktop, which
    /// cannot open the store's form and whose user may paste the link anywhere.
    /// </summary>
    public static string ToShare(PlatformServices platform) =>
        platform.PlatformKind == PlatformKind.Desktop
            ? LocalAddressOpener.StoreWebPage + Uri.EscapeDataString(platform.ApplicationIdentifier)
            : For(platform);
}
