using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests.Shell;

/// <summary>The consent form opened again from home: the new decision reaches the ad network at once.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PrivacyChoicesTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    private MainController C => h.Controller;

    [Theory]
    [InlineData(ConsentStatus.PERSONALIZED, ConsentStatus.NON_PERSONALIZED)]
    [InlineData(ConsentStatus.NON_PERSONALIZED, ConsentStatus.PERSONALIZED)]
    public void A_changed_decision_is_passed_to_the_network_at_once_and_start_up_is_not_run_again(ConsentStatus first, ConsentStatus changed)
    {
        h.Consent.Updated(new FakeConsent(first));
        h.Advance(14.1);
        h.Ads.Calls.Clear();

        h.Click("s2/home-privacy");
        var form = h.Consent.Form!;
        Assert.Equal(["Load"], form.Calls);
        form.ReportLoaded();
        Assert.Equal(["Load", "ShowAsDialog"], form.Calls);
        form.Close(new FakeConsent(changed));

        Assert.Equal([$"UpdateConsent({changed})"], h.Ads.Calls);
        Assert.Equal(changed, C.currentConsent!.Status);
        Assert.Equal($"Privacy choices: consentStatus - {changed}", h.Log[^1]);
        h.Advance(20);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.DoesNotContain(h.Ads.Calls, c => c.StartsWith("Initialize", StringComparison.Ordinal));
    }

    [Fact]
    public void Pressing_again_while_the_form_loads_opens_one_form()
    {
        h.SkipStartUp();
        C.OpenPrivacyChoices();
        var form = h.Consent.Form!;
        C.OpenPrivacyChoices();
        Assert.Same(form, h.Consent.Form);
        Assert.Equal(["Load"], form.Calls);
    }

    [Fact]
    public void A_form_that_fails_or_cannot_be_built_is_logged_and_can_be_asked_for_again()
    {
        h.SkipStartUp();
        h.Consent.BuildsForm = false;
        C.OpenPrivacyChoices();
        Assert.Equal("Privacy choices: the consent manager cannot show its form now", h.Log[^1]);

        h.Consent.BuildsForm = true;
        C.OpenPrivacyChoices();
        h.Consent.Form!.Listener.onConsentFormError(new ConsentError("offline", 2));
        Assert.Equal("Privacy choices: the consent form failed, reason - offline", h.Log[^1]);
        var failed = h.Consent.Form;
        C.OpenPrivacyChoices();
        Assert.NotSame(failed, h.Consent.Form);
    }

    [Fact]
    public void During_start_up_the_start_up_form_is_the_only_one()
    {
        C.OpenPrivacyChoices();
        Assert.Null(h.Consent.Form);
        Assert.Equal("Privacy choices: start-up is still asking; try again on the home screen", h.Log[^1]);
    }
}
