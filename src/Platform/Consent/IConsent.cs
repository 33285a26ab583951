namespace AddonCatalogue.Platform.Consent;

/// <summary>A consent decision; its ToString() is its default text form.</summary>
public interface IConsent
{
    ConsentStatus Status { get; }

    ConsentZone Zone { get; }

    /// <summary>The IAB TCF v2.2 TC string of the decision.</summary>
    string IabConsentString { get; }

    HasConsent HasConsentForVendor(string bundle);
}
