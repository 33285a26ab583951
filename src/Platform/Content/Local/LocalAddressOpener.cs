using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Content.Local;

/// <summary>
/// Opens addresses with the desktop's opener. A store address ("market://details?id=X") that
/// nothing handles falls back to the store's web page for X.
/// </summary>
public sealed class LocalAddressOpener(DesktopOpener opener, PlatformLog log) : IAddressOpener
{
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";

    public void OpenAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.StartsWith('-')
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.IsFile)
        {
            log.Error($"Open address: '{address}' is not an address that can be opened.");
            return;
        }

        opener.OpenAddress(address, StoreWebAddress(uri));
    }

    /// <summary>The store's web page for a "market://details?id=X" address; null for any other address.</summary>
    public static string? StoreWebAddress(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.Scheme.Equals("market", StringComparison.OrdinalIgnoreCase)
            || !address.Host.Equals("details", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        foreach (var pair in address.Query.TrimStart('?').Split('&'))
        {
            if (pair.StartsWith("id=", StringComparison.Ordinal) && pair.Length > 3)
            {
                return StoreWebPage + Uri.EscapeDataString(Uri.UnescapeDataString(pair[3..]));
            }
        }

        return null;
    }
}
