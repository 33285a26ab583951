/*
 * Checks the controller's consent methods by the exact lines they log. Each test sets the state of
 * the harness's consent service, such as its answer, zone, status or current consent, then runs a
 * method through LogAfter and compares just the lines which that call added. Where there is
 * nothing to report, the expected result is no line at all.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class ConsentDiagnosticsTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    private MainController C => h.Controller;

    /// <summary>
    /// Remembers the log's length and returns what follows it, so start-up lines stay out. An
    /// action that logs nothing gives an empty list, which the tests below use to prove silence.
    /// </summary>
    private List<string> LogAfter(Action action)
    {
        var before = h.Log.Count;
        action();
        return h.Log[before..];
    }

    /// <summary>
    /// The whole list is compared, so order counts: name, bundle and policy address, then purpose,
    /// feature and legitimate-interest ids, three of each with one line per id.
    /// </summary>
    [Fact]
    public void SetCustomVendor_logs_the_vendor_as_read_back_three_headers_then_nine_ids()
    {
        var lines = LogAfter(C.setCustomVendor);
        Assert.Equal(
            [
                "Vendor getName: " + MainController.TestVendorName,
                "Vendor getBundle: " + MainController.TestVendorBundle,
                "Vendor getPolicyUrl: " + MainController.TestVendorPolicy,
                "Vendor getPurposeIds: 100", "Vendor getPurposeIds: 200", "Vendor getPurposeIds: 300",
                "Vendor getFeatureIds: 400", "Vendor getFeatureIds: 500", "Vendor getFeatureIds: 600",
                "Vendor getLegitimateInterestPurposeIds: 700", "Vendor getLegitimateInterestPurposeIds: 800", "Vendor getLegitimateInterestPurposeIds: 900",
            ],
            lines);
    }

    /// <summary>
    /// Checks the shape of the constants without repeating them: their lengths, a bundle of three
    /// dotted parts ending in test, and a policy address that uses https.
    /// </summary>
    [Fact]
    public void The_test_vendor_has_the_agreed_forms()
    {
        Assert.Equal(13, MainController.TestVendorName.Length);
        Assert.Contains("Test", MainController.TestVendorName, StringComparison.Ordinal);
        Assert.Equal(17, MainController.TestVendorBundle.Length);
        var parts = MainController.TestVendorBundle.Split('.');
        Assert.Equal(3, parts.Length);
        Assert.Equal("test", parts[^1]);
        Assert.StartsWith("https://", MainController.TestVendorPolicy, StringComparison.Ordinal);
    }

    [Fact]
    public void SetCustomVendor_ends_quietly_when_the_vendor_cannot_be_read_back()
    {
        // With storing off, the vendor that was just set cannot be read back, and not even the
        // header lines may appear.
        h.Consent.StoresVendors = false;
        Assert.Empty(LogAfter(C.setCustomVendor));
    }

    [Theory]
    [InlineData(ShouldShow.UNKNOWN, "shouldShowConsentDialog: UNKNOWN")]
    [InlineData(ShouldShow.TRUE, "shouldShowConsentDialog: TRUE")]
    [InlineData(ShouldShow.FALSE, "shouldShowConsentDialog: FALSE")]
    public void ShouldShowForm_logs_the_answer_by_name(ShouldShow answer, string line)
    {
        h.Consent.Answer = answer;
        Assert.Equal([line], LogAfter(C.shouldShowForm));
    }

    [Theory]
    [InlineData(ConsentZone.GDPR, ConsentStatus.PERSONALIZED, "getConsentZone: GDPR", "getConsentStatus: PERSONALIZED")]
    [InlineData(ConsentZone.CCPA, ConsentStatus.NON_PERSONALIZED, "getConsentZone: CCPA", "getConsentStatus: NON_PERSONALIZED")]
    [InlineData(ConsentZone.NONE, ConsentStatus.UNKNOWN, "getConsentZone: NONE", "getConsentStatus: UNKNOWN")]
    public void Zone_and_status_are_logged_by_name(ConsentZone zone, ConsentStatus status, string zoneLine, string statusLine)
    {
        h.Consent.ConsentZone = zone;
        h.Consent.ConsentStatus = status;
        Assert.Equal([zoneLine], LogAfter(C.getConsentZone));
        Assert.Equal([statusLine], LogAfter(C.getConsentStatus));
    }

    [Fact]
    public void IsLoadedConsentForm_logs_only_once_a_form_exists()
    {
        // No form exists yet, so the method must stay silent rather than log False.
        Assert.Empty(LogAfter(C.isLoadedConsentForm));
        // A form comes into being once the consent update arrives with the answer TRUE and a frame
        // has passed. It starts out not loaded, and ReportLoaded turns the logged value to True.
        // The two spaces after the colon belong to the expected text.
        h.Consent.Answer = ShouldShow.TRUE;
        h.Consent.Updated(new FakeConsent(ConsentStatus.UNKNOWN));
        h.Frame();
        Assert.Equal(["isLoadedConsentForm:  False"], LogAfter(C.isLoadedConsentForm));
        h.Consent.Form!.ReportLoaded();
        Assert.Equal(["isLoadedConsentForm:  True"], LogAfter(C.isLoadedConsentForm));
    }

    [Fact]
    public void Without_a_current_consent_the_consent_prints_log_nothing()
    {
        Assert.Empty(LogAfter(C.printIABString));
        Assert.Empty(LogAfter(C.printCurrentConsent));
    }

    [Fact]
    public void The_current_consent_is_printed_line_by_line()
    {
        // The status, zone and vendor answer are expected by their enum names, and the consent
        // string unchanged. The short print gives one line, the full one four in a fixed order.
        h.Consent.Consent = new FakeConsent(ConsentStatus.PARTLY_PERSONALIZED, ConsentZone.GDPR)
        {
            IabConsentString = "CQ1234",
            VendorConsent = HasConsent.FALSE,
        };
        Assert.Equal(["Consent IAB String is: CQ1234"], LogAfter(C.printIABString));
        Assert.Equal(
            [
                "consent.getIabConsentString() - CQ1234",
                "consent.hasConsentForVendor() - FALSE",
                "consent.getStatus() - PARTLY_PERSONALIZED",
                "consent.getZone() - GDPR",
            ],
            LogAfter(C.printCurrentConsent));
    }
}
