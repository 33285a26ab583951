using System.Globalization;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>Diagnostics of the consent manager, free for binding to controls; each writes to the log.</summary>
public sealed partial class MainController
{
    public const string TestVendorName = "Test Vendor 1";
    public const string TestVendorBundle = "com.addoncat.test";
    public const string TestVendorPolicy = "https://addoncatalogue.example/test-vendor-policy.html";

    public void setCustomVendor()
    {
        var vendor = new Vendor.Builder(TestVendorName, TestVendorBundle, TestVendorPolicy)
            .SetPurposeIds([100, 200, 300])
            .SetFeatureIds([400, 500, 600])
            .SetLegitimateInterestPurposeIds([700, 800, 900])
            .Build();
        consentClient.SetCustomVendor(vendor);
        if (consentClient.GetCustomVendor(TestVendorBundle) is not { } stored)
        {
            return;
        }

        Log("Vendor getName: " + stored.Name);
        Log("Vendor getBundle: " + stored.Bundle);
        Log("Vendor getPolicyUrl: " + stored.PolicyUrl);
        LogIds("Vendor getPurposeIds: ", stored.PurposeIds);
        LogIds("Vendor getFeatureIds: ", stored.FeatureIds);
        LogIds("Vendor getLegitimateInterestPurposeIds: ", stored.LegitimateInterestPurposeIds);
    }

    public void shouldShowForm() => Log("shouldShowConsentDialog: " + consentClient.ShouldShowConsentDialog());

    public void getConsentZone() => Log("getConsentZone: " + consentClient.ConsentZone);

    public void getConsentStatus() => Log("getConsentStatus: " + consentClient.ConsentStatus);

    public void isLoadedConsentForm()
    {
        if (consentForm is not null)
        {
            Log("isLoadedConsentForm:  " + consentForm.IsLoaded);
        }
    }

    public void printIABString()
    {
        if (consentClient.Consent is { } consent)
        {
            Log("Consent IAB String is: " + consent.IabConsentString);
        }
    }

    public void printCurrentConsent()
    {
        if (consentClient.Consent is null)
        {
            return;
        }

        LogConsent("consent.getIabConsentString() - ", c => c.IabConsentString);
        LogConsent("consent.hasConsentForVendor() - ", c => c.HasConsentForVendor(TestVendorBundle).ToString());
        LogConsent("consent.getStatus() - ", c => c.Status.ToString());
        LogConsent("consent.getZone() - ", c => c.Zone.ToString());
    }

    private void LogIds(string prefix, IReadOnlyList<int> ids)
    {
        foreach (var id in ids)
        {
            Log(prefix + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Each line reads the manager's current consent afresh.</summary>
    private void LogConsent(string prefix, Func<IConsent, string> read)
    {
        if (consentClient.Consent is { } consent)
        {
            Log(prefix + read(consent));
        }
    }
}
