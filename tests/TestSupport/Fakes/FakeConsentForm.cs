using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>A form that does what it is told and lets the test play the user and the manager.</summary>
public sealed class FakeConsentForm(IConsentFormListener listener) : IConsentForm
{
    public List<string> Calls { get; } = [];

    public IConsentFormListener Listener { get; } = listener;

    public bool IsLoaded { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>It was built with a cancel.</summary>
    public bool Cancellable { get; init; }

    public void Load() => Calls.Add("Load");

    public void ShowAsDialog()
    {
        Calls.Add("ShowAsDialog");
        IsShowing = true;
    }

    public void ShowAsActivity()
    {
        Calls.Add("ShowAsActivity");
        IsShowing = true;
    }

    public void ReportLoaded()
    {
        IsLoaded = true;
        Listener.onConsentFormLoaded();
    }

    public void Close(IConsent consent)
    {
        IsShowing = false;
        Listener.onConsentFormClosed(consent);
    }
}
