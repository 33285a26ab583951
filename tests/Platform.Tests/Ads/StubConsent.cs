using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Tests.Ads;

public sealed class StubConsent(ConsentStatus status) : IConsent
{
    public ConsentStatus Status { get; } = status;

    public ConsentZone Zone => ConsentZone.GDPR;

    public string IabConsentString => string.Empty;

    public HasConsent HasConsentForVendor(string bundle) => HasConsent.UNKNOWN;
}
