using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// Start-up: the consent decision, the ad network's settings and initialisation, the splashes'
/// waits and home. Whether the network has started outlives the scene (<see cref="ShellSession"/>);
/// the decision of this start-up is this scene's.
/// </summary>
internal sealed class ShellStartup(MainController shell)
{
    /// <summary>Start-up has been settled, by consent or without it; later consent answers change nothing.</summary>
    public bool Decided => State.Decided;

    private ShellSceneState State => shell.SceneState;

    private IAdNetwork AdNetwork => shell.AdNetwork;

    /// <summary>
    /// The first main scene of a run asks for consent and starts the network; one loaded again
    /// later (back from a guide) finds both done, takes the network's events over and is home at once.
    /// </summary>
    public void FirstRun()
    {
        var runtime = shell.Runtime;
        runtime.Platform.Log.AddSecret(MainController.appKey);
        shell.consentClient = runtime.Services.Get<IConsentManager>();
        var session = shell.Session;
        var returning = session.NetworkStarted;
        if (!returning)
        {
            shell.requestConsentInfoUpdate();
        }

        var flags = ShellFlags.Process;
        flags.Gated = false;
        flags.InterstitialOver = false;
        flags.DownloadWaits = false;
        session.InterstitialPending = false;
        session.InterstitialUp = false;
        shell.saveskin = new SaveSkin { SaveReported = shell.AdParts.RewardSaveReported };
        flags.DownloadToGate = true;
        if (returning)
        {
            State.Decided = true;
            RegisterAdListeners();
            AdNetwork.Cache(AdType.Interstitial);
            AdNetwork.Cache(AdType.RewardedVideo);
            shell.start2scene();
        }
    }

    /// <summary>The consent steps the listeners left for this tick: decide or load the form; show the loaded form.</summary>
    public void Tick()
    {
        if (shell.RequesT)
        {
            if (shell.consentClient.ShouldShowConsentDialog() == ShouldShow.TRUE)
            {
                shell.loadConsentForm();
            }
            else if (Decide())
            {
                shell.initialize();
                shell.StartRoutine(shell.Splash2());
            }

            shell.RequesT = false;
        }

        if (shell.ConFormLoaded)
        {
            shell.showFormAsDialog();
            shell.ConFormLoaded = false;
        }
    }

    public void RequestConsentInfo()
    {
        shell.consentClient.RequestConsentInfoUpdate(MainController.appKey, shell);
        shell.StartRoutine(WatchConsentAnswer());
    }

    public void LoadConsentForm()
    {
        shell.consentForm = shell.consentClient.CreateFormBuilder().WithListener(shell).Build();
        if (shell.consentForm is not null)
        {
            shell.consentForm.Load();
        }
        else
        {
            GoOnWithoutConsent("No consent form could be built; going on without consent");
        }
    }

    public void ShowForm(Action<IConsentForm> show)
    {
        if (shell.consentForm is { } form)
        {
            State.FormShowing = true;
            show(form);
        }
        else
        {
            shell.Log("showForm - false");
        }
    }

    public void InitWithConsent(bool isConsent)
    {
        ApplyAdSettings(reduced: false);
        if (isConsent && shell.currentConsent is { } consent)
        {
            AdNetwork.Initialize(MainController.appKey, AdType.Initialised, consent);
        }
        else
        {
            AdNetwork.Initialize(MainController.appKey, AdType.Initialised, true);
        }

        shell.Session.NetworkStarted = true;
        RegisterAdListeners();
    }

    public void ConsentInfoUpdated(IConsent consent)
    {
        shell.currentConsent = consent;
        shell.Log("onConsentInfoUpdated" + consent);
        shell.RequesT = !Decided;
    }

    public void ConsentInfoFailed(ConsentError error)
    {
        shell.Log("onFailedToUpdateConsentInfo");
        shell.Log("onFailedToUpdateConsentInfo Reason: " + error.Reason);
        var line = error.Code switch
        {
            0 => "onFailedToUpdateConsentInfo - UNKNOWN",
            1 => "onFailedToUpdateConsentInfo - INTERNAL - Error on SDK side. Includes JS-bridge or encoding/decoding errors",
            2 => "onFailedToUpdateConsentInfo - NETWORKING - HTTP errors, parse request/response ",
            3 => "onFailedToUpdateConsentInfo - INCONSISTENT - Incorrect SDK API usage",
            _ => null,
        };
        if (line is not null)
        {
            shell.Log(line);
        }

        if (Decide())
        {
            InitialiseWithoutConsent();
        }
    }

    public void ConsentFormLoaded()
    {
        shell.Log("ConsentFormListener - onConsentFormLoaded");
        shell.ConFormLoaded = !Decided;
    }

    public void ConsentFormError(ConsentError exception)
    {
        shell.Log("ConsentFormListener - onConsentFormError, reason - " + exception.Reason);
        State.FormShowing = false;
        GoOnWithoutConsent("The consent form failed; going on without consent");
    }

    public void ConsentFormClosed(IConsent consent)
    {
        shell.currentConsent = consent;
        State.FormShowing = false;
        shell.Log($"ConsentFormListener - onConsentFormClosed, consentStatus - {consent.Status}");
        if (Decide())
        {
            shell.StartRoutine(shell.Splash1());
        }
    }

    /// <summary>After the consent form: the network with the decision, its first ads, then home.</summary>
    public IEnumerator AfterForm()
    {
        yield return new WaitForSeconds(3);
        shell.initialize();
        yield return new WaitForSeconds(5);
        AdNetwork.Cache(AdType.Interstitial);
        AdNetwork.Cache(AdType.RewardedVideo);
        yield return new WaitForSeconds(7);
        shell.start2scene();
    }

    /// <summary>Without a form: the first ads, then home.</summary>
    public IEnumerator WithoutForm()
    {
        yield return new WaitForSeconds(5);
        shell.Log("InterstitialCache");
        AdNetwork.Cache(AdType.Interstitial);
        AdNetwork.Cache(AdType.RewardedVideo);
        yield return new WaitForSeconds(9);
        shell.start2scene();
    }

    /// <summary>Nothing may keep start-up waiting: a consent manager that stays silent is treated as failed.</summary>
    private IEnumerator WatchConsentAnswer()
    {
        yield return new WaitForSeconds(MainController.ConsentTimeout);
        if (!State.FormShowing)
        {
            GoOnWithoutConsent("The consent manager did not answer within 10 s; going on without consent");
        }
    }

    /// <summary>True for the first path that settles start-up; later consent answers change nothing.</summary>
    private bool Decide()
    {
        if (Decided)
        {
            return false;
        }

        State.Decided = true;
        return true;
    }

    private void GoOnWithoutConsent(string reason)
    {
        if (Decide())
        {
            shell.Log(reason);
            InitialiseWithoutConsent();
        }
    }

    private void InitialiseWithoutConsent()
    {
        ApplyAdSettings(reduced: true);
        AdNetwork.Initialize(MainController.appKey, AdType.Initialised, false);
        shell.Session.NetworkStarted = true;
        RegisterAdListeners();
        shell.StartRoutine(shell.Splash2());
    }

    /// <summary>The network's settings in their fixed order; the reduced set keeps test mode, location and caching.</summary>
    private void ApplyAdSettings(bool reduced)
    {
        var network = AdNetwork;
        network.SetTesting(shell.Runtime.Services.Find<ShellSettings>()?.TestAds ?? CatalogueTexts.TestAds);
        network.DisableLocationPermissionCheck();
        if (!reduced)
        {
            network.SetReportLoadedForPrecache(AdType.Interstitial, true);
            network.SetSmartBanners(true);
            network.SetBannerAnimation(false);
            network.SetTabletBanners(false);
            network.SetBannerBackground(false);
            network.SetChildDirectedTreatment(false);
            network.SetMuteVideosWhenCallsMuted(true);
            network.SetSingleInstanceAcrossActivities(false);
        }

        network.SetAutoCache(AdType.Interstitial, false);
        network.SetAutoCache(AdType.RewardedVideo, false);
    }

    private void RegisterAdListeners()
    {
        AdNetwork.SetBannerCallbacks(shell);
        AdNetwork.SetInterstitialCallbacks(shell);
        AdNetwork.SetRewardedVideoCallbacks(shell);
    }
}
