/*
 * Checks start-up from the consent request to the home panel s2 by playing the consent manager,
 * its form and the clock. An answer, a closed form, an error or a 10 s silence each lead to
 * settings, Initialize and listeners, and later to home, with delays that depend on the path. The
 * timing tests note the moment of the deciding event and look just before and just after a
 * deadline. Loading the scene again goes straight home or starts over, depending on whether the
 * network had been started. RunPath takes a named path as far as initialisation for the test-mode
 * check.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so the order counts as well as the content. This full set is
    /// expected once a consent object has been received.
    /// </summary>
    private static readonly string[] FullSettings =
    [
        "SetTesting(False)", "DisableLocationPermissionCheck()", "SetReportLoadedForPrecache(3, True)", "SetSmartBanners(True)",
        "SetBannerAnimation(False)", "SetTabletBanners(False)", "SetBannerBackground(False)", "SetChildDirectedTreatment(False)",
        "SetMuteVideosWhenCallsMuted(True)", "SetSingleInstanceAcrossActivities(False)", "SetAutoCache(3, False)", "SetAutoCache(128, False)",
    ];

    /// <summary>
    /// Expected when start-up goes on without a consent result: after a failed update, a silent
    /// manager or a form problem. Initialize then gets False in place of a status.
    /// </summary>
    private static readonly string[] ReducedSettings =
        ["SetTesting(False)", "DisableLocationPermissionCheck()", "SetAutoCache(3, False)", "SetAutoCache(128, False)"];

    /// <summary>
    /// Listeners are registered after Initialize, so these three names close the expected start-up
    /// sequence.
    /// </summary>
    private static readonly string[] Listeners = ["SetBannerCallbacks", "SetInterstitialCallbacks", "SetRewardedVideoCallbacks"];

    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>The calls after the permission request: settings, initialisation, listeners, caches, banner.</summary>
    private List<string> StartUpCalls => h.Ads.Calls.Skip(1).ToList();

    [Theory]
    [InlineData(ShouldShow.UNKNOWN)]
    [InlineData(ShouldShow.FALSE)]
    public void Without_a_form_the_ad_network_starts_on_the_next_tick_and_home_follows_14_s_later(ShouldShow answer)
    {
        h.Consent.Answer = answer;
        h.Consent.Updated(new FakeConsent(ConsentStatus.PERSONALIZED));
        // The answer alone starts nothing; the next frame acts on it, and that frame is the zero
        // point for the delays below.
        Assert.Empty(StartUpCalls);
        h.Frame();
        var decided = h.Time;
        // Equality over the whole list also shows that nothing has been cached yet.
        Assert.Equal([.. FullSettings, "Initialize(135, PERSONALIZED)", .. Listeners], StartUpCalls);
        Assert.Equal(AppBuildSettings.AdNetworkKey, Assert.Single(h.Ads.AppKeys));
        Assert.Null(h.Consent.Form);

        // Deadlines are tested 0.02 s to either side: caches at 5 s, home at 14 s.
        h.AdvanceTo(decided, 4.98);
        Assert.DoesNotContain("InterstitialCache", h.Log);
        h.AdvanceTo(decided, 5.02);
        Assert.Equal("InterstitialCache", h.Log[^1]);
        Assert.Equal(["Cache(3)", "Cache(128)"], h.Ads.Calls[^2..]);

        h.AdvanceTo(decided, 13.98);
        Assert.Equal(["s1"], h.VisiblePanels);
        h.AdvanceTo(decided, 14.02);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal("Show(8, default)", h.Ads.Calls[^1]);
    }

    [Fact]
    public void With_a_form_it_is_loaded_shown_on_the_next_tick_and_home_follows_15_s_after_the_close()
    {
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
        h.Frame();
        var form = Assert.IsType<FakeConsentForm>(h.Consent.Form);
        Assert.Equal(["Load"], form.Calls);
        // The load report does not open the dialog by itself; that takes one more frame, when
        // ShowAsDialog joins Load in the list.
        form.ReportLoaded();
        Assert.Equal("ConsentFormListener - onConsentFormLoaded", h.Log[^1]);
        h.Frame();
        Assert.Equal(["Load", "ShowAsDialog"], form.Calls);
        form.Listener.onConsentFormOpened();
        Assert.Equal("ConsentFormListener - onConsentFormOpened", h.Log[^1]);

        // Neither the 10 s limit nor the delay to home may run while the form is open: after 30 s
        // the panel is still s1 and the network untouched.
        h.Advance(30);
        Assert.Equal(["s1"], h.VisiblePanels);
        Assert.Empty(StartUpCalls);

        form.Close(new FakeConsent(ConsentStatus.NON_PERSONALIZED));
        var closed = h.Time;
        Assert.Equal("ConsentFormListener - onConsentFormClosed, consentStatus - NON_PERSONALIZED", h.Log[^1]);
        // Closing the form adds a 3 s wait before the network starts; the caches follow 5 s after
        // that, at 8 s, and home comes at 15 s, all counted from the close.
        h.AdvanceTo(closed, 2.98);
        Assert.Empty(StartUpCalls);
        h.AdvanceTo(closed, 3.02);
        Assert.Equal([.. FullSettings, "Initialize(135, NON_PERSONALIZED)", .. Listeners], StartUpCalls);
        h.AdvanceTo(closed, 7.98);
        // The last listener call is still the latest one, so caching has not begun.
        Assert.Equal("SetRewardedVideoCallbacks", h.Ads.Calls[^1]);
        h.AdvanceTo(closed, 8.02);
        Assert.Equal(["Cache(3)", "Cache(128)"], h.Ads.Calls[^2..]);
        h.AdvanceTo(closed, 14.98);
        Assert.Equal(["s1"], h.VisiblePanels);
        h.AdvanceTo(closed, 15.02);
        Assert.Equal(["s2"], h.VisiblePanels);
    }

    [Theory]
    [InlineData(0, "onFailedToUpdateConsentInfo - UNKNOWN")]
    [InlineData(1, "onFailedToUpdateConsentInfo - INTERNAL - Error on SDK side. Includes JS-bridge or encoding/decoding errors")]
    [InlineData(2, "onFailedToUpdateConsentInfo - NETWORKING - HTTP errors, parse request/response ")]
    [InlineData(3, "onFailedToUpdateConsentInfo - INCONSISTENT - Incorrect SDK API usage")]
    [InlineData(7, null)]
    public void A_failed_update_is_logged_by_code_and_start_up_goes_on_with_reduced_settings(int code, string? codeLine)
    {
        // Remembering the count cuts off lines logged earlier, so the slice holds only what this
        // failure wrote.
        var before = h.Log.Count;
        h.Consent.Failed(code, "timeout");
        var failed = h.Time;
        // A code outside 0 to 3, here 7, adds no third line; the reason is logged either way.
        string[] expected = codeLine is null
            ? ["onFailedToUpdateConsentInfo", "onFailedToUpdateConsentInfo Reason: timeout"]
            : ["onFailedToUpdateConsentInfo", "onFailedToUpdateConsentInfo Reason: timeout", codeLine];
        Assert.Equal(expected, h.Log[before..]);
        // No frame is needed here: the network is started before Failed returns, and home is due
        // 14 s later.
        Assert.Equal([.. ReducedSettings, "Initialize(135, False)", .. Listeners], StartUpCalls);
        h.AdvanceTo(failed, 13.98);
        Assert.Equal(["s1"], h.VisiblePanels);
        h.AdvanceTo(failed, 14.02);
        Assert.Equal(["s2"], h.VisiblePanels);
    }

    /// <summary>
    /// These names are the keys of RunPath; "no form built" has no case label of its own there and
    /// takes the default branch.
    /// </summary>
    public static TheoryData<string> Paths => ["no form", "form", "failure", "silent manager", "form error", "no form built"];

    [Theory]
    [MemberData(nameof(Paths))]
    public void TESTADS_puts_the_network_in_test_mode_on_every_path(string path)
    {
        // Put in place before the consent answer, because the value has to be there when start-up
        // configures the network.
        h.Runtime.Services.Set(new ShellSettings(TestAds: true));
        RunPath(path);
        Assert.Contains(h.Ads.Calls, c => c.StartsWith("Initialize(", StringComparison.Ordinal));
        // Collecting all such calls rules out a second one that would switch test mode off again.
        var settings = h.Ads.Calls.Where(c => c.StartsWith("SetTesting", StringComparison.Ordinal));
        Assert.Equal(["SetTesting(True)"], settings);
        Assert.Equal("SetTesting(True)", StartUpCalls[0]);
    }

    [Theory]
    [InlineData(ConsentStatus.NON_PERSONALIZED)]
    [InlineData(ConsentStatus.PERSONALIZED)]
    public void The_path_without_a_form_initialises_with_the_received_consent(ConsentStatus remembered)
    {
        h.Consent.Updated(new FakeConsent(remembered));
        h.Frame();
        Assert.Contains($"Initialize(135, {remembered})", h.Ads.Calls);
    }

    [Theory]
    [InlineData(true, "Initialize(135, True)")]
    [InlineData(false, "Initialize(135, True)")]
    public void Without_a_consent_object_initialisation_keeps_has_consent_true(bool isConsent, string call)
    {
        h.Controller.initWithConsent(isConsent);
        // Three listener calls follow Initialize, so it stands fourth from the end. Both rows
        // expect True: without a consent object the argument does not change the value passed on.
        Assert.Equal(call, h.Ads.Calls[^4]);
        h.Controller.initialize();
        Assert.Equal(call, h.Ads.Calls[^4]);
    }

    [Fact]
    public void A_silent_consent_manager_is_given_up_after_10_s_and_its_late_answer_changes_nothing()
    {
        // The request was already made while the harness was being built, so the present time
        // counts as the moment of asking.
        var requested = h.Time;
        h.AdvanceTo(requested, 9.98);
        Assert.Empty(StartUpCalls);
        h.AdvanceTo(requested, 10.02);
        Assert.Equal("The consent manager did not answer within 10 s; going on without consent", h.Log[^1]);
        Assert.Equal([.. ReducedSettings, "Initialize(135, False)", .. Listeners], StartUpCalls);

        // TRUE would lead to a form if the answer came in time; that none is built shows the late
        // answer is ignored.
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.Updated(new FakeConsent(ConsentStatus.PERSONALIZED));
        h.Frame();
        Assert.Null(h.Consent.Form);
        Assert.Single(h.Ads.Calls, c => c.StartsWith("Initialize(", StringComparison.Ordinal));
        // 24 s is the 10 s limit plus the 14 s from there to home.
        h.AdvanceTo(requested, 24.02);
        Assert.Equal(["s2"], h.VisiblePanels);
    }

    [Theory]
    [InlineData(false, "The consent form failed; going on without consent")]
    [InlineData(true, "No consent form could be built; going on without consent")]
    public void A_form_error_or_no_form_goes_on_as_on_the_failure_path(bool noForm, string line)
    {
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.BuildsForm = !noForm;
        h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
        h.Frame();
        // Only the error case has a form to report on. It writes two lines, the listener's own and
        // then the fallback, so the first is second from the end.
        if (!noForm)
        {
            h.Consent.Form!.Listener.onConsentFormError(new ConsentError("form page unavailable", 2));
            Assert.Equal("ConsentFormListener - onConsentFormError, reason - form page unavailable", h.Log[^2]);
        }

        var failed = h.Time;
        Assert.Equal(line, h.Log[^1]);
        Assert.Equal([.. ReducedSettings, "Initialize(135, False)", .. Listeners], StartUpCalls);
        h.AdvanceTo(failed, 14.02);
        Assert.Equal(["s2"], h.VisiblePanels);
        // Fourteen seconds on there must still be one initialisation; the 10 s limit, if left
        // running, would have added a second.
        Assert.Single(h.Ads.Calls, c => c.StartsWith("Initialize(", StringComparison.Ordinal));
    }

    [Fact]
    public void A_form_the_user_is_still_reading_at_10_s_is_not_cut_short()
    {
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
        h.Frame();
        h.Consent.Form!.ReportLoaded();
        // Twelve seconds passes the 10 s limit, which covers the manager's answer and not the time
        // spent reading.
        h.Advance(12);
        Assert.Empty(StartUpCalls);
        h.Consent.Form.Close(new FakeConsent(ConsentStatus.PERSONALIZED));
        h.Advance(3.1);
        Assert.Contains("Initialize(135, PERSONALIZED)", h.Ads.Calls);
    }

    [Fact]
    public void Consent_information_is_logged_with_its_text_form_and_asked_for_with_the_app_key()
    {
        // The single entry comes from building the harness; the test has made no request itself.
        Assert.Equal([AppBuildSettings.AdNetworkKey], h.Consent.Requests);
        var consent = new FakeConsent(ConsentStatus.PARTLY_PERSONALIZED);
        h.Consent.Updated(consent);
        Assert.Equal("onConsentInfoUpdated" + consent, h.Log[^1]);
        Assert.Same(consent, h.Controller.currentConsent);
        Assert.True(h.Controller.RequesT);
    }

    [Fact]
    public void Showing_without_a_form_logs_that_there_is_none()
    {
        // No form has been built at this point, so both ways of showing one must end in a log line
        // and not in an exception.
        h.Controller.showFormAsDialog();
        h.Controller.showFormAsActivity();
        Assert.Equal(["showForm - false", "showForm - false"], h.Log[^2..]);
    }

    [Fact]
    public void A_main_scene_loaded_again_is_home_at_once_without_asking_or_initialising_again()
    {
        h.SkipStartUp();
        // Set to true so that the reload can be seen to reset it; being static, it would otherwise
        // outlive the scene.
        MainController.ads = true;
        h.Ads.Calls.Clear();
        h.Runtime.LoadScene(2);
        h.Frame();
        h.Frame();

        Assert.Single(h.Consent.Requests);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.False(MainController.ads);
        Assert.DoesNotContain(h.Ads.Calls, c => c.StartsWith("Initialize", StringComparison.Ordinal));
        // After the reload the ad network must report to the controller the harness now exposes,
        // or video and interstitial results would go to the old scene.
        Assert.Same(h.Controller, h.Ads.Rewarded);
        Assert.Same(h.Controller, h.Ads.Interstitial);
        Assert.Equal(["Cache(3)", "Cache(128)", "Show(8, default)"], h.Ads.Calls.Where(c => c.StartsWith("Cache", StringComparison.Ordinal) || c.StartsWith("Show", StringComparison.Ordinal)));
        // Twenty seconds outlasts the 14 and 15 s delays to home, so a start-up routine begun by
        // the reload would have shown itself by now.
        h.Advance(20);
        Assert.Equal(["s2"], h.VisiblePanels);
    }

    [Fact]
    public void A_main_scene_loaded_again_before_the_network_started_runs_start_up_again()
    {
        // No consent answer has come, so the network has not been started and the reload asks a
        // second time.
        h.Runtime.LoadScene(2);
        h.Frame();
        h.Frame();
        Assert.Equal(2, h.Consent.Requests.Count);
        Assert.Equal(["s1"], h.VisiblePanels);
    }

    /// <summary>
    /// Each branch stops soon after Initialize: 3.1 s passes the wait after a closed form and 10.1
    /// s the limit on a silent manager, while the failure and form-error branches need no further
    /// time.
    /// </summary>
    private void RunPath(string path)
    {
        switch (path)
        {
            case "no form":
                h.Consent.Updated(new FakeConsent(ConsentStatus.PERSONALIZED));
                h.Frame();
                break;
            case "form":
                h.Consent.Answer = ShouldShow.TRUE;
                h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
                h.Frame();
                h.Consent.Form!.ReportLoaded();
                h.Frame();
                h.Consent.Form.Close(new FakeConsent(ConsentStatus.PERSONALIZED));
                h.Advance(3.1);
                break;
            case "failure":
                h.Consent.Failed(2);
                break;
            case "silent manager":
                h.Advance(10.1);
                break;
            case "form error":
                h.Consent.Answer = ShouldShow.TRUE;
                h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
                h.Frame();
                h.Consent.Form!.Listener.onConsentFormError(new ConsentError("broken", 1));
                break;
            default:
                h.Consent.Answer = ShouldShow.TRUE;
                h.Consent.BuildsForm = false;
                h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
                h.Frame();
                break;
        }
    }
}
