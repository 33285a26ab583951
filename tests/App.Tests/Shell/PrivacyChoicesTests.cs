/*
 * Drives the Privacy choices button on home through the fake consent manager and its form. Each
 * test first brings the app to home, by skipping start-up or by playing a consent answer or fault,
 * and then presses the button or calls OpenPrivacyChoices. The form's own calls, the recorded ad
 * calls, the toast and the last log line show the outcome. Ad calls are cleared after start-up
 * where a test compares the whole list, because start-up makes calls of its own.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests.Shell;

/// <summary>The consent form opened again from home: the new decision reaches the ad network at once.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PrivacyChoicesTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Written out here instead of being read from the app's texts, so a changed wording fails the
    /// tests.
    /// </summary>
    private const string Unavailable = "Privacy choices unavailable, try later";

    private MainController C => h.Controller;

    /// <summary>Start-up under the consent fault, up to home.</summary>
    private void LaunchWith(string fault)
    {
        switch (fault)
        {
            // The manager reports a failed update, and no form can be built until a test turns
            // BuildsForm on again.
            case "update failed":
                h.Consent.BuildsForm = false;
                h.Consent.Failed(2);
                break;
            // Nothing is reported at all; start-up goes on once ConsentTimeout has passed.
            case "silent":
                h.Consent.BuildsForm = false;
                h.Advance(MainController.ConsentTimeout);
                break;
            // Here the information does arrive and start-up opens a form, but the form reports an
            // error instead of loading. The manager therefore already has its information when
            // home is reached.
            default:
                h.Consent.Answer = ShouldShow.TRUE;
                h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
                h.Frame();
                h.Consent.Form!.Listener.onConsentFormError(new ConsentError("offline", 2));
                break;
        }

        // Lets the rest of start-up run; every fault must still end on home.
        h.Advance(14.1);
        Assert.Equal(["s2"], h.VisiblePanels);
    }

    [Theory]
    [InlineData(ConsentStatus.PERSONALIZED, ConsentStatus.NON_PERSONALIZED)]
    [InlineData(ConsentStatus.NON_PERSONALIZED, ConsentStatus.PERSONALIZED)]
    public void A_changed_decision_is_passed_to_the_network_at_once_and_start_up_is_not_run_again(ConsentStatus first, ConsentStatus changed)
    {
        h.Consent.Updated(new FakeConsent(first));
        h.Advance(14.1);
        // Drops the calls made by start-up, so the list compared below holds just what the new
        // decision causes.
        h.Ads.Calls.Clear();

        h.Click("s2/home-privacy");
        var form = h.Consent.Form!;
        Assert.Equal(["Load"], form.Calls);
        // Loading and showing are separate steps: the form is shown only after it reports that it
        // has loaded.
        form.ReportLoaded();
        Assert.Equal(["Load", "ShowAsDialog"], form.Calls);
        form.Close(new FakeConsent(changed));

        Assert.Equal([$"UpdateConsent({changed})"], h.Ads.Calls);
        Assert.Equal(changed, C.currentConsent!.Status);
        Assert.Equal($"Privacy choices: consentStatus - {changed}", h.Log[^1]);
        // Waits well beyond the 14.1 s that start-up took, so a second run of it would show up as
        // another panel or an Initialize call.
        h.Advance(20);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.DoesNotContain(h.Ads.Calls, c => c.StartsWith("Initialize", StringComparison.Ordinal));
    }

    [Fact]
    public void The_form_opened_from_home_can_be_cancelled_keeping_the_decision_and_opened_again()
    {
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
        h.Frame();
        // The form of start-up demands an answer, while the one opened from home may be cancelled,
        // because a decision is already stored by then.
        Assert.False(h.Consent.Form!.Cancellable);
        h.Consent.Form.ReportLoaded();
        h.Consent.Form.Close(new FakeConsent(ConsentStatus.NON_PERSONALIZED));
        h.Advance(15.1);
        Assert.Equal(["s2"], h.VisiblePanels);
        h.Ads.Calls.Clear();

        h.Click("s2/home-privacy");
        var form = h.Consent.Form!;
        Assert.True(form.Cancellable);
        form.ReportLoaded();
        form.Listener.OnConsentFormCancelled();

        // A cancelled form brings no new decision, so nothing is sent to the ad network and the
        // status stays NON_PERSONALIZED.
        Assert.Empty(h.Ads.Calls);
        Assert.Equal(ConsentStatus.NON_PERSONALIZED, C.currentConsent!.Status);
        Assert.Contains("Privacy choices: closed without a change; the stored decision stands", h.Log);
        h.Click("s2/home-privacy");
        // A cancelled form is not used again: the next press builds a new one that starts with its
        // own Load.
        Assert.NotSame(form, h.Consent.Form);
        Assert.Equal(["Load"], h.Consent.Form!.Calls);
    }

    [Fact]
    public void Pressing_again_while_the_form_loads_opens_one_form()
    {
        h.SkipStartUp();
        C.OpenPrivacyChoices();
        var form = h.Consent.Form!;
        // The first form has not reported that it loaded, so this call must neither replace it nor
        // load it twice.
        C.OpenPrivacyChoices();
        Assert.Same(form, h.Consent.Form);
        Assert.Equal(["Load"], form.Calls);
    }

    [Fact]
    public void A_form_that_fails_or_cannot_be_built_is_logged_and_can_be_asked_for_again()
    {
        h.SkipStartUp();
        // First failure: no form can be built. The second, below, is a form that is built and then
        // reports an error. Neither may leave the controller believing that a form is still open.
        h.Consent.BuildsForm = false;
        C.OpenPrivacyChoices();
        Assert.Equal("Privacy choices: the consent manager cannot show its form now", h.Log[^1]);

        h.Consent.BuildsForm = true;
        C.OpenPrivacyChoices();
        h.Consent.Form!.Listener.onConsentFormError(new ConsentError("offline", 2));
        Assert.Equal("Privacy choices: the consent form failed, reason - offline", h.Log[^1]);
        var failed = h.Consent.Form;
        C.OpenPrivacyChoices();
        // A different form object proves that the failed one was let go.
        Assert.NotSame(failed, h.Consent.Form);
    }

    /// <summary>
    /// The consent fault at launch and what the user sees on Privacy choices: the notice, the
    /// information asked for again where it is missing, and the form on a press after the answer.
    /// </summary>
    [Theory]
    [InlineData("update failed", true)]
    [InlineData("silent", true)]
    [InlineData("form failed", false)]
    public void Privacy_choices_after_a_consent_fault_tell_the_user_and_open_the_form_once_the_manager_answers(string fault, bool asksAgain)
    {
        LaunchWith(fault);
        // Counted after the launch, so the checks below measure only requests caused by presses.
        var requests = h.Consent.Requests.Count;

        h.Click("s2/home-privacy");
        // After this fault the press does open a form, and the notice appears only when that form
        // fails as well. In the other two cases the press itself brings the notice.
        if (fault == "form failed")
        {
            h.Consent.Form!.Listener.onConsentFormError(new ConsentError("offline", 2));
        }

        Assert.True(C.toast.Node!.ActiveSelf);
        Assert.Equal(Unavailable, C.toast.Text);
        // A new request is made only where the information is missing. After a failed form it is
        // already there, so the count stays the same.
        Assert.Equal(requests + (asksAgain ? 1 : 0), h.Consent.Requests.Count);
        // The notice is visible for about two seconds and leaves the user on home.
        h.Advance(2.1);
        Assert.False(C.toast.Node.ActiveSelf);
        Assert.Equal(["s2"], h.VisiblePanels);

        if (asksAgain)
        {
            // The request from the first press is still unanswered, so a second press adds none:
            // the count stays at requests + 1.
            h.Click("s2/home-privacy");
            Assert.Equal(requests + 1, h.Consent.Requests.Count);
            h.Consent.BuildsForm = true;
            // The late answer only makes the form possible and is logged; it does not open the
            // form by itself. That takes the next press.
            h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
            Assert.Equal("Privacy choices: the consent information arrived; the form can open now", h.Log[^1]);
        }

        h.Ads.Calls.Clear();
        h.Click("s2/home-privacy");
        h.Consent.Form!.ReportLoaded();
        Assert.Equal(["Load", "ShowAsDialog"], h.Consent.Form.Calls);
        h.Consent.Form.Close(new FakeConsent(ConsentStatus.PERSONALIZED));
        Assert.Equal(["UpdateConsent(PERSONALIZED)"], h.Ads.Calls);
    }

    [Theory]
    [InlineData("update failed")]
    [InlineData("silent")]
    public void A_request_asked_again_that_fails_or_never_answers_lets_a_later_press_ask_once_more(string fault)
    {
        // The launch fault is the same in both cases; the parameter decides how the repeated
        // request ends.
        LaunchWith("update failed");
        h.Click("s2/home-privacy");
        // This count already includes the request made by the press above.
        var requests = h.Consent.Requests.Count;
        if (fault == "update failed")
        {
            h.Consent.Failed(2, "offline");
            Assert.Equal("Privacy choices: the consent information update failed again, reason - offline", h.Log[^1]);
        }
        else
        {
            // Passes the time-out by a tenth of a second. Once it has run out, the request no
            // longer blocks a new one.
            h.Advance(MainController.ConsentTimeout + 0.1);
            Assert.Equal("Privacy choices: the consent manager did not answer within 10 s", h.Log[^1]);
        }

        h.Click("s2/home-privacy");
        // Exactly one more request shows that the failed or silent one was given up.
        Assert.Equal(requests + 1, h.Consent.Requests.Count);
        Assert.Equal(Unavailable, C.toast.Text);
    }

    [Fact]
    public void During_start_up_the_start_up_form_is_the_only_one()
    {
        // Start-up has not been skipped here and is still waiting for the consent answer, so the
        // call is refused with a log line and builds no form.
        C.OpenPrivacyChoices();
        Assert.Null(h.Consent.Form);
        Assert.Equal("Privacy choices: start-up is still asking; try again on the home screen", h.Log[^1]);
    }
}
