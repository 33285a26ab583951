using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>A consent manager that answers only when the test says so and stores vendors unchanged.</summary>
public sealed class FakeConsentManager : IConsentManager
{
    private readonly Dictionary<string, Vendor> vendors = [];

    public List<string> Requests { get; } = [];

    public IConsentInfoUpdateListener? InfoListener { get; private set; }

    public ShouldShow Answer { get; set; } = ShouldShow.FALSE;

    /// <summary>False: custom vendors are dropped, so none can be read back.</summary>
    public bool StoresVendors { get; set; } = true;

    /// <summary>False: the builder gives no form.</summary>
    public bool BuildsForm { get; set; } = true;

    public FakeConsentForm? Form { get; private set; }

    public ConsentZone ConsentZone { get; set; } = ConsentZone.GDPR;

    public ConsentStatus ConsentStatus { get; set; } = ConsentStatus.UNKNOWN;

    public IConsent? Consent { get; set; }

    public void RequestConsentInfoUpdate(string appKey, IConsentInfoUpdateListener listener)
    {
        Requests.Add(appKey);
        InfoListener = listener;
    }

    public ShouldShow ShouldShowConsentDialog() => Answer;

    public IConsentFormBuilder CreateFormBuilder() => new Builder(this);

    public void SetCustomVendor(Vendor vendor)
    {
        if (StoresVendors)
        {
            vendors[vendor.Bundle] = vendor;
        }
    }

    public Vendor? GetCustomVendor(string bundle) => vendors.GetValueOrDefault(bundle);

    public void Updated(IConsent consent) => InfoListener!.onConsentInfoUpdated(consent);

    public void Failed(int code, string reason = "no route to host") => InfoListener!.onFailedToUpdateConsentInfo(new ConsentError(reason, code));

    private sealed class Builder(FakeConsentManager manager) : IConsentFormBuilder
    {
        private IConsentFormListener? listener;

        public IConsentFormBuilder WithListener(IConsentFormListener formListener)
        {
            listener = formListener;
            return this;
        }

        private bool cancel;

        public IConsentFormBuilder WithCancel()
        {
            cancel = true;
            return this;
        }

        public IConsentForm? Build()
        {
            if (!manager.BuildsForm || listener is null)
            {
                return null;
            }

            manager.Form = new FakeConsentForm(listener) { Cancellable = cancel };
            return manager.Form;
        }
    }
}
