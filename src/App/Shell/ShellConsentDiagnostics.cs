using System.Globalization;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>Diagnostics of the consent manager, free for binding to controls; each writes to the log.</summary>
internal sealed class ShellConsentDiagnostics(MainController shell)
{
    public void SetCustomVendor()
    {
        var vendor = new Vendor.Builder(MainController.TestVendorName, MainController.TestVendorBundle, MainController.TestVendorPolicy)
            .SetPurposeIds([100, 200, 300])
            .SetFeatureIds([400, 500, 600])
            .SetLegitimateInterestPurposeIds([700, 800, 900])
            .Build();
        shell.consentClient.SetCustomVendor(vendor);
        if (shell.consentClient.GetCustomVendor(MainController.TestVendorBundle) is not { } stored)
        {
            return;
        }

        shell.Log("Vendor getName: " + stored.Name);
        shell.Log("Vendor getBundle: " + stored.Bundle);
        shell.Log("Vendor getPolicyUrl: " + stored.PolicyUrl);
        LogIds("Vendor getPurposeIds: ", stored.PurposeIds);
        LogIds("Vendor getFeatureIds: ", stored.FeatureIds);
        LogIds("Vendor getLegitimateInterestPurposeIds: ", stored.LegitimateInterestPurposeIds);
    }

    public void ShouldShowForm() => shell.Log("shouldShowConsentDialog: " + shell.consentClient.ShouldShowConsentDialog());

    public void ConsentZone() => shell.Log("getConsentZone: " + shell.consentClient.ConsentZone);

    public void ConsentStatus() => shell.Log("getConsentStatus: " + shell.consentClient.ConsentStatus);

    public void IsFormLoaded()
    {
        if (shell.consentForm is not null)
        {
            shell.Log("isLoadedConsentForm:  " + shell.consentForm.IsLoaded);
        }
    }

    public void PrintIabString()
    {
        if (shell.consentClient.Consent is { } consent)
        {
            shell.Log("Consent IAB String is: " + consent.IabConsentString);
        }
    }

    public void PrintCurrentConsent()
    {
        if (shell.consentClient.Consent is null)
        {
            return;
        }

        LogConsent("consent.getIabConsentString() - ", c => c.IabConsentString);
        LogConsent("consent.hasConsentForVendor() - ", c => c.HasConsentForVendor(MainController.TestVendorBundle).ToString());
        LogConsent("consent.getStatus() - ", c => c.Status.ToString());
        LogConsent("consent.getZone() - ", c => c.Zone.ToString());
    }

    private void LogIds(string prefix, IReadOnlyList<int> ids)
    {
        foreach (var id in ids)
        {
            shell.Log(prefix + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Each line reads the manager's current consent afresh.</summary>
    private void LogConsent(string prefix, Func<IConsent, string> read)
    {
        if (shell.consentClient.Consent is { } consent)
        {
            shell.Log(prefix + read(consent));
        }
    }
}
