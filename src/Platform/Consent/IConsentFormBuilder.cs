namespace AddonCatalogue.Platform.Consent;

public interface IConsentFormBuilder
{
    IConsentFormBuilder WithListener(IConsentFormListener listener);

    /// <summary>The form, or null when none can be built.</summary>
    IConsentForm? Build();
}
