namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>Builds the local consent form; there is none to build before the consent information has been updated.</summary>
internal sealed class LocalConsentFormBuilder(LocalConsentManager manager) : IConsentFormBuilder
{
    private IConsentFormListener? listener;
    private bool cancel;

    public IConsentFormBuilder WithListener(IConsentFormListener listener)
    {
        this.listener = listener;
        return this;
    }

    public IConsentFormBuilder WithCancel()
    {
        cancel = true;
        return this;
    }

    public IConsentForm? Build() => manager.BuildForm(listener, cancel);
}
