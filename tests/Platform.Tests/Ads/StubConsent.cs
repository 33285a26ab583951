using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Tests.Ads;

public sealed class StubConsent(ConsentStatus status, ConsentZone zone = ConsentZone.GDPR) : IConsent
{
    public ConsentStatus Status { get; } = status;

    public ConsentZone Zone { get; } = zone;

    public string IabConsentString => string.Empty;

    public HasConsent HasConsentForVendor(string bundle) => HasConsent.UNKNOWN;
}
