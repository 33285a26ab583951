using System.Globalization;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// A consent of the local manager: the user's decision (accept = PERSONALIZED, refuse =
/// NON_PERSONALIZED) with the day it was made, the form's language and the custom vendors the
/// form covered; or, before any decision, an UNKNOWN consent of the zone.
/// </summary>
public sealed class LocalConsent : IConsent
{
    private readonly HashSet<string> vendorBundles;
    private string? iab;

    internal LocalConsent(ConsentStatus status, ConsentZone zone, DateTimeOffset? decidedAt, string language, IEnumerable<string> vendorBundles)
    {
        Status = status;
        Zone = zone;
        DecidedAt = decidedAt;
        Language = language;
        this.vendorBundles = new HashSet<string>(vendorBundles, StringComparer.Ordinal);
    }

    public ConsentStatus Status { get; }

    public ConsentZone Zone { get; }

    /// <summary>When the user decided; null while there is no decision.</summary>
    public DateTimeOffset? DecidedAt { get; }

    /// <summary>The language the form was shown in, two upper-case letters.</summary>
    public string Language { get; }

    /// <summary>The custom vendors known when the user decided.</summary>
    public IReadOnlyCollection<string> VendorBundles => vendorBundles;

    public bool IsDecision => DecidedAt is not null;

    /// <summary>Whether this consent lets ads be personalised.</summary>
    public bool AllowsPersonalisedAds => Status == ConsentStatus.PERSONALIZED;

    /// <summary>The TC string of the decision; empty while there is none.</summary>
    public string IabConsentString =>
        iab ??= DecidedAt is { } at ? TcString.Encode(AllowsPersonalisedAds, at, Language) : string.Empty;

    public static LocalConsent Undecided(ConsentZone zone) => new(ConsentStatus.UNKNOWN, zone, null, "EN", []);

    /// <summary>TRUE or FALSE for a custom vendor the decision covered; UNKNOWN for any other, or without a decision.</summary>
    public HasConsent HasConsentForVendor(string bundle)
    {
        if (!IsDecision || bundle is null || !vendorBundles.Contains(bundle))
        {
            return HasConsent.UNKNOWN;
        }

        return AllowsPersonalisedAds ? HasConsent.TRUE : HasConsent.FALSE;
    }

    public override string ToString() =>
        DecidedAt is { } at
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"Consent(status: {Status}, zone: {Zone}, decided: {at.UtcDateTime:yyyy-MM-dd}, language: {Language}, custom vendors: {vendorBundles.Count}, IAB TC string: {IabConsentString})")
            : $"Consent(status: {Status}, zone: {Zone}, no decision yet)";
}
