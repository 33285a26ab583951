namespace AddonCatalogue.Platform.Consent;

public interface IConsentInfoUpdateListener
{
    void onConsentInfoUpdated(IConsent consent);

    void onFailedToUpdateConsentInfo(ConsentError error);
}
