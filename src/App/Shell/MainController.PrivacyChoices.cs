using System.Collections;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// Privacy choices: after start-up the user can open the consent form again and change the
/// decision; the manager stores it and the ad network follows it at once. When the manager has
/// no consent information (it failed or stayed silent at start-up) or its form fails, the user
/// gets a notice and the information is asked for again, so a later press can open the form.
/// The form opened here can be cancelled, keeping the stored decision.
/// </summary>
public sealed partial class MainController
{
    private IConsentForm? privacyForm;
    private int privacyInfoRequests;
    private bool privacyInfoPending;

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

        privacyForm = consentClient.CreateFormBuilder().WithListener(new PrivacyChoicesListener(this)).WithCancel().Build();
        if (privacyForm is null)
        {
            Log("Privacy choices: the consent manager cannot show its form now");
            PrivacyChoicesUnavailable();
            RequestPrivacyInfo();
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
        if (!IsDestroyed)
        {
            PrivacyChoicesUnavailable();
        }
    }

    private void PrivacyChoicesUnavailable() =>
        StartRoutine(ShowToast(ToastTexts.PrivacyChoicesUnavailable, delay: 0), nameof(PrivacyChoicesUnavailable));

    /// <summary>One request at a time; one never answered no longer counts after the start-up's time-out.</summary>
    private void RequestPrivacyInfo()
    {
        if (privacyInfoPending)
        {
            return;
        }

        privacyInfoPending = true;
        var request = ++privacyInfoRequests;
        consentClient.RequestConsentInfoUpdate(appKey, new PrivacyInfoListener(this, request));
        StartRoutine(PrivacyInfoTimeout(request));
    }

    private IEnumerator PrivacyInfoTimeout(int request)
    {
        yield return new WaitForSeconds(ConsentTimeout);
        if (PrivacyInfoAnswered(request))
        {
            Log("Privacy choices: the consent manager did not answer within 10 s");
        }
    }

    /// <summary>True when this is the answer of the request still waited for.</summary>
    private bool PrivacyInfoAnswered(int request)
    {
        if (IsDestroyed || !privacyInfoPending || request != privacyInfoRequests)
        {
            return false;
        }

        privacyInfoPending = false;
        return true;
    }

    private void PrivacyDecided(IConsent consent)
    {
        privacyForm = null;
        currentConsent = consent;
        Log($"Privacy choices: consentStatus - {consent.Status}");
        if (Session.NetworkStarted)
        {
            AdNetwork.UpdateConsent(consent);
        }
    }

    private void PrivacyCancelled()
    {
        privacyForm = null;
        Log("Privacy choices: closed without a change; the stored decision stands");
    }

    /// <summary>Hears the information asked for again; start-up's decision and the network stay as they are.</summary>
    private sealed class PrivacyInfoListener(MainController controller, int request) : IConsentInfoUpdateListener
    {
        public void onConsentInfoUpdated(IConsent consent)
        {
            if (controller.PrivacyInfoAnswered(request))
            {
                controller.Log("Privacy choices: the consent information arrived; the form can open now");
            }
        }

        public void onFailedToUpdateConsentInfo(ConsentError error)
        {
            if (controller.PrivacyInfoAnswered(request))
            {
                controller.Log("Privacy choices: the consent information update failed again, reason - " + error.Reason);
            }
        }
    }

    /// <summary>Hears the re-opened form, apart from start-up's own form events.</summary>
    private sealed class PrivacyChoicesListener(MainController controller) : IConsentFormListener
    {
        public void onConsentFormLoaded() => controller.PrivacyFormLoaded();

        public void onConsentFormError(ConsentError exception) => controller.PrivacyFormFailed(exception);

        public void onConsentFormOpened() => controller.Log("Privacy choices: the consent form is open");

        public void onConsentFormClosed(IConsent consent) => controller.PrivacyDecided(consent);

        public void OnConsentFormCancelled() => controller.PrivacyCancelled();
    }
}
