using System.Globalization;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// The consent zone of a region: the EU, the EEA, the United Kingdom and Switzerland are GDPR,
/// the United States CCPA, every other known region NONE. A region that cannot be told (no
/// region in the locale, as with the C locale) is GDPR: the user is asked rather than assumed.
/// </summary>
public static class ConsentZones
{
    private static readonly HashSet<string> Gdpr = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV",
        "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "UK", "CH",
    };

    public static ConsentZone FromRegion(string? region)
    {
        if (string.IsNullOrWhiteSpace(region) || region.Length != 2 || !region.All(char.IsAsciiLetter))
        {
            return ConsentZone.GDPR;
        }

        return Gdpr.Contains(region) ? ConsentZone.GDPR
            : region.Equals("US", StringComparison.OrdinalIgnoreCase) ? ConsentZone.CCPA
            : ConsentZone.NONE;
    }

    /// <summary>The two-letter region of the process's locale ("de-AT" gives "AT"); null when it has none.</summary>
    public static string? RegionOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var name = culture.Name;
        var dash = name.LastIndexOf('-');
        var region = dash < 0 ? string.Empty : name[(dash + 1)..];
        return region.Length == 2 && region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : null;
    }
}
