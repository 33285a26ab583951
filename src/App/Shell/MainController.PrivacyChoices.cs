using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// Privacy choices: after start-up the user can open the consent form again and change the
/// decision; the manager stores it and the ad network follows it at once.
/// </summary>
public sealed partial class MainController
{
    private IConsentForm? privacyForm;

    public void OpenPrivacyChoices()
    {
        if (!startUpDecided)
        {
            Log("Privacy choices: start-up is still asking; try again on the home screen");
            return;
        }

        if (privacyForm is not null)
        {
            return;
        }

        privacyForm = consentClient.CreateFormBuilder().WithListener(new PrivacyChoicesListener(this)).Build();
        if (privacyForm is null)
        {
            Log("Privacy choices: the consent manager cannot show its form now");
            return;
        }

        privacyForm.Load();
    }

    private void PrivacyFormLoaded()
    {
        if (!IsDestroyed && privacyForm is { IsShowing: false } form)
        {
            form.ShowAsDialog();
        }
    }

    private void PrivacyFormFailed(ConsentError error)
    {
        privacyForm = null;
        Log("Privacy choices: the consent form failed, reason - " + error.Reason);
    }

    private void PrivacyDecided(IConsent consent)
    {
        privacyForm = null;
        currentConsent = consent;
        Log($"Privacy choices: consentStatus - {consent.Status}");
        if (networkStarted)
        {
            AdNetwork.UpdateConsent(consent);
        }
    }

    /// <summary>Hears the re-opened form, apart from start-up's own form events.</summary>
    private sealed class PrivacyChoicesListener(MainController controller) : IConsentFormListener
    {
        public void onConsentFormLoaded() => controller.PrivacyFormLoaded();

        public void onConsentFormError(ConsentError exception) => controller.PrivacyFormFailed(exception);

        public void onConsentFormOpened() => controller.Log("Privacy choices: the consent form is open");

        public void onConsentFormClosed(IConsent consent) => controller.PrivacyDecided(consent);
    }
}
