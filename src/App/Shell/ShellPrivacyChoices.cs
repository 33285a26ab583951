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
internal sealed class ShellPrivacyChoices(MainController shell)
{
    private ShellSceneState State => shell.SceneState;

    public void Open()
    {
        if (!shell.Startup.Decided)
        {
            shell.Log("Privacy choices: start-up is still asking; try again on the home screen");
            return;
        }

        if (State.PrivacyForm is not null)
        {
            return;
        }

        State.PrivacyForm = shell.consentClient.CreateFormBuilder().WithListener(new PrivacyChoicesListener(this)).WithCancel().Build();
        if (State.PrivacyForm is null)
        {
            shell.Log("Privacy choices: the consent manager cannot show its form now");
            shell.Toasts.PrivacyChoicesUnavailable();
            RequestPrivacyInfo();
            return;
        }

        State.PrivacyForm.Load();
    }

    private void Log(string text) => shell.Log(text);

    private void FormLoaded()
    {
        if (!shell.IsDestroyed && State.PrivacyForm is { IsShowing: false } form)
        {
            form.ShowAsDialog();
        }
    }

    private void FormFailed(ConsentError error)
    {
        State.PrivacyForm = null;
        shell.Log("Privacy choices: the consent form failed, reason - " + error.Reason);
        if (!shell.IsDestroyed)
        {
            shell.Toasts.PrivacyChoicesUnavailable();
        }
    }

    /// <summary>One request at a time; one never answered no longer counts after the start-up's time-out.</summary>
    private void RequestPrivacyInfo()
    {
        if (State.PrivacyInfoPending)
        {
            return;
        }

        State.PrivacyInfoPending = true;
        var request = ++State.PrivacyInfoRequests;
        shell.consentClient.RequestConsentInfoUpdate(MainController.appKey, new PrivacyInfoListener(this, request));
        shell.StartRoutine(PrivacyInfoTimeout(request));
    }

    private IEnumerator PrivacyInfoTimeout(int request)
    {
        yield return new WaitForSeconds(MainController.ConsentTimeout);
        if (PrivacyInfoAnswered(request))
        {
            shell.Log("Privacy choices: the consent manager did not answer within 10 s");
        }
    }

    /// <summary>True when this is the answer of the request still waited for.</summary>
    private bool PrivacyInfoAnswered(int request)
    {
        if (shell.IsDestroyed || !State.PrivacyInfoPending || request != State.PrivacyInfoRequests)
        {
            return false;
        }

        State.PrivacyInfoPending = false;
        return true;
    }

    private void Decided(IConsent consent)
    {
        State.PrivacyForm = null;
        shell.currentConsent = consent;
        shell.Log($"Privacy choices: consentStatus - {consent.Status}");
        if (shell.Session.NetworkStarted)
        {
            shell.AdNetwork.UpdateConsent(consent);
        }
    }

    private void Cancelled()
    {
        State.PrivacyForm = null;
        shell.Log("Privacy choices: closed without a change; the stored decision stands");
    }

    /// <summary>Hears the information asked for again; start-up's decision and the network stay as they are.</summary>
    private sealed class PrivacyInfoListener(ShellPrivacyChoices choices, int request) : IConsentInfoUpdateListener
    {
        public void onConsentInfoUpdated(IConsent consent)
        {
            if (choices.PrivacyInfoAnswered(request))
            {
                choices.Log("Privacy choices: the consent information arrived; the form can open now");
            }
        }

        public void onFailedToUpdateConsentInfo(ConsentError error)
        {
            if (choices.PrivacyInfoAnswered(request))
            {
                choices.Log("Privacy choices: the consent information update failed again, reason - " + error.Reason);
            }
        }
    }

    /// <summary>Hears the re-opened form, apart from start-up's own form events.</summary>
    private sealed class PrivacyChoicesListener(ShellPrivacyChoices choices) : IConsentFormListener
    {
        public void onConsentFormLoaded() => choices.FormLoaded();

        public void onConsentFormError(ConsentError exception) => choices.FormFailed(exception);

        public void onConsentFormOpened() => choices.Log("Privacy choices: the consent form is open");

        public void onConsentFormClosed(IConsent consent) => choices.Decided(consent);

        public void OnConsentFormCancelled() => choices.Cancelled();
    }
}
