using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.TestSupport.Fakes;

public sealed class FakeConsent(ConsentStatus status, ConsentZone zone = ConsentZone.GDPR) : IConsent
{
    public ConsentStatus Status { get; } = status;

    public ConsentZone Zone { get; } = zone;

    public string IabConsentString { get; init; } = "CQTESTAAAAAAAAAAAAENAACAAAAAAAAAAAAAAAAAAAAA";

    public HasConsent VendorConsent { get; init; } = HasConsent.TRUE;

    public HasConsent HasConsentForVendor(string bundle) => VendorConsent;

    public override string ToString() => $"{{status: {Status}, zone: {Zone}}}";
}
