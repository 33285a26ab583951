namespace AddonCatalogue.Platform.Consent;

public interface IConsentFormListener
{
    void onConsentFormLoaded();

    void onConsentFormError(ConsentError exception);

    void onConsentFormOpened();

    void onConsentFormClosed(IConsent consent);
}
