using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Tests.Consent;

/// <summary>Hears every consent event as a short text and keeps what came with it.</summary>
public sealed class ConsentEvents(int mainThread) : IConsentInfoUpdateListener, IConsentFormListener
{
    public List<string> Heard { get; } = [];

    public IConsent? LastConsent { get; private set; }

    public ConsentError? LastError { get; private set; }

    public bool AllOnMainThread { get; private set; } = true;

    public void onConsentInfoUpdated(IConsent consent)
    {
        LastConsent = consent;
        Add($"updated {consent.Status}");
    }

    public void onFailedToUpdateConsentInfo(ConsentError error)
    {
        LastError = error;
        Add($"update failed {error.Code}");
    }

    public void onConsentFormLoaded() => Add("form loaded");

    public void onConsentFormError(ConsentError exception)
    {
        LastError = exception;
        Add("form error");
    }

    public void onConsentFormOpened() => Add("form opened");

    public void onConsentFormClosed(IConsent consent)
    {
        LastConsent = consent;
        Add($"form closed {consent.Status}");
    }

    public void OnConsentFormCancelled() => Add("form cancelled");

    private void Add(string text)
    {
        AllOnMainThread &= Environment.CurrentManagedThreadId == mainThread;
        Heard.Add(text);
    }
}
