namespace AddonCatalogue.Platform.Consent;

public interface IConsentFormListener
{
    void onConsentFormLoaded();

    void onConsentFormError(ConsentError exception);

    void onConsentFormOpened();

    void onConsentFormClosed(IConsent consent);

    /// <summary>A form built with a cancel was closed without a decision.</summary>
    void OnConsentFormCancelled()
    {
    }
}
