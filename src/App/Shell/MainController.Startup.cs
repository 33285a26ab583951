using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>Start-up: the consent decision, the ad network's settings and initialisation, the splashes.</summary>
public sealed partial class MainController : IConsentInfoUpdateListener, IConsentFormListener, ITickHandler
{
    /// <summary>How long start-up waits for the consent manager before it goes on without consent.</summary>
    public const double ConsentTimeout = 10;

    private bool startUpDecided;
    private bool formShowing;

    public void requestConsentInfoUpdate()
    {
        consentClient.RequestConsentInfoUpdate(appKey, this);
        StartRoutine(WatchConsentAnswer());
    }

    public void loadConsentForm()
    {
        consentForm = consentClient.CreateFormBuilder().WithListener(this).Build();
        if (consentForm is not null)
        {
            consentForm.Load();
        }
        else
        {
            GoOnWithoutConsent("No consent form could be built; going on without consent");
        }
    }

    public void showFormAsDialog()
    {
        if (consentForm is not null)
        {
            formShowing = true;
            consentForm.ShowAsDialog();
        }
        else
        {
            Log("showForm - false");
        }
    }

    public void showFormAsActivity()
    {
        if (consentForm is not null)
        {
            formShowing = true;
            consentForm.ShowAsActivity();
        }
        else
        {
            Log("showForm - false");
        }
    }

    public void initialize() => initWithConsent(currentConsent is not null);

    public void initWithConsent(bool isConsent)
    {
        ApplyAdSettings(reduced: false);
        if (isConsent && currentConsent is { } consent)
        {
            AdNetwork.Initialize(appKey, AdType.Initialised, consent);
        }
        else
        {
            AdNetwork.Initialize(appKey, AdType.Initialised, true);
        }

        Session.NetworkStarted = true;
        RegisterAdListeners();
    }

    public void onConsentInfoUpdated(IConsent consent)
    {
        currentConsent = consent;
        Log("onConsentInfoUpdated" + consent);
        RequesT = !startUpDecided;
    }

    public void onFailedToUpdateConsentInfo(ConsentError error)
    {
        Log("onFailedToUpdateConsentInfo");
        Log("onFailedToUpdateConsentInfo Reason: " + error.Reason);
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
            Log(line);
        }

        if (Decide())
        {
            InitialiseWithoutConsent();
        }
    }

    public void onConsentFormLoaded()
    {
        Log("ConsentFormListener - onConsentFormLoaded");
        ConFormLoaded = !startUpDecided;
    }

    public void onConsentFormError(ConsentError exception)
    {
        Log("ConsentFormListener - onConsentFormError, reason - " + exception.Reason);
        formShowing = false;
        GoOnWithoutConsent("The consent form failed; going on without consent");
    }

    public void onConsentFormOpened() => Log("ConsentFormListener - onConsentFormOpened");

    public void onConsentFormClosed(IConsent consent)
    {
        currentConsent = consent;
        formShowing = false;
        Log($"ConsentFormListener - onConsentFormClosed, consentStatus - {consent.Status}");
        if (Decide())
        {
            StartRoutine(Splash1());
        }
    }

    public IEnumerator Splash1()
    {
        yield return new WaitForSeconds(3);
        initialize();
        yield return new WaitForSeconds(5);
        AdNetwork.Cache(AdType.Interstitial);
        AdNetwork.Cache(AdType.RewardedVideo);
        yield return new WaitForSeconds(7);
        start2scene();
    }

    public IEnumerator Splash2()
    {
        yield return new WaitForSeconds(5);
        Log("InterstitialCache");
        AdNetwork.Cache(AdType.Interstitial);
        AdNetwork.Cache(AdType.RewardedVideo);
        yield return new WaitForSeconds(9);
        start2scene();
    }

    /// <summary>
    /// The first main scene of a run asks for consent and starts the network; one loaded again
    /// later (back from a guide) finds both done, takes the network's events over and is home at once.
    /// </summary>
    protected override void OnFirstRun()
    {
        Runtime.Platform.Log.AddSecret(appKey);
        consentClient = Runtime.Services.Get<IConsentManager>();
        var returning = Session.NetworkStarted;
        if (!returning)
        {
            requestConsentInfoUpdate();
        }

        ads = false;
        interIsShow = false;
        isDown = false;
        Session.InterstitialPending = false;
        Session.InterstitialUp = false;
        saveskin = new SaveSkin { SaveReported = RewardSaveReported };
        LoadA = true;
        if (returning)
        {
            startUpDecided = true;
            RegisterAdListeners();
            AdNetwork.Cache(AdType.Interstitial);
            AdNetwork.Cache(AdType.RewardedVideo);
            start2scene();
        }
    }

    void ITickHandler.OnTick()
    {
        if (rewardFor is { ActiveInHierarchy: false })
        {
            rewardFor = null;
        }

        if (RequesT)
        {
            if (consentClient.ShouldShowConsentDialog() == ShouldShow.TRUE)
            {
                loadConsentForm();
            }
            else if (Decide())
            {
                initialize();
                StartRoutine(Splash2());
            }

            RequesT = false;
        }

        if (ConFormLoaded)
        {
            showFormAsDialog();
            ConFormLoaded = false;
        }
    }

    /// <summary>Nothing may keep start-up waiting: a consent manager that stays silent is treated as failed.</summary>
    private IEnumerator WatchConsentAnswer()
    {
        yield return new WaitForSeconds(ConsentTimeout);
        if (!formShowing)
        {
            GoOnWithoutConsent("The consent manager did not answer within 10 s; going on without consent");
        }
    }

    /// <summary>True for the first path that settles start-up; later consent answers change nothing.</summary>
    private bool Decide()
    {
        if (startUpDecided)
        {
            return false;
        }

        startUpDecided = true;
        return true;
    }

    private void GoOnWithoutConsent(string reason)
    {
        if (Decide())
        {
            Log(reason);
            InitialiseWithoutConsent();
        }
    }

    private void InitialiseWithoutConsent()
    {
        ApplyAdSettings(reduced: true);
        AdNetwork.Initialize(appKey, AdType.Initialised, false);
        Session.NetworkStarted = true;
        RegisterAdListeners();
        StartRoutine(Splash2());
    }

    /// <summary>The network's settings in their fixed order; the reduced set keeps test mode, location and caching.</summary>
    private void ApplyAdSettings(bool reduced)
    {
        var network = AdNetwork;
        network.SetTesting(Runtime.Services.Find<ShellSettings>()?.TestAds ?? CatalogueTexts.TestAds);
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
        AdNetwork.SetBannerCallbacks(this);
        AdNetwork.SetInterstitialCallbacks(this);
        AdNetwork.SetRewardedVideoCallbacks(this);
    }

    private void Log(string text) => Runtime.Platform.Log.Info(text);
}
