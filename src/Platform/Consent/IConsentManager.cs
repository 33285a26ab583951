namespace AddonCatalogue.Platform.Consent;

/// <summary>The consent manager: information update, the decision, the form and custom vendors.</summary>
public interface IConsentManager
{
    /// <summary>Asks for the consent information; the listener hears exactly one answer, on the main thread.</summary>
    void RequestConsentInfoUpdate(string appKey, IConsentInfoUpdateListener listener);

    ShouldShow ShouldShowConsentDialog();

    ConsentZone ConsentZone { get; }

    ConsentStatus ConsentStatus { get; }

    /// <summary>The current decision; null while there is none.</summary>
    IConsent? Consent { get; }

    IConsentFormBuilder CreateFormBuilder();

    void SetCustomVendor(Vendor vendor);

    Vendor? GetCustomVendor(string bundle);
}
