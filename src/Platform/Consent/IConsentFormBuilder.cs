namespace AddonCatalogue.Platform.Consent;

public interface IConsentFormBuilder
{
    IConsentFormBuilder WithListener(IConsentFormListener listener);

    /// <summary>
    /// A form the user may also close without deciding (Cancel, or the Back key): the stored
    /// decision stands, the form says what it is, and the listener hears <see cref="IConsentFormListener.OnConsentFormCancelled"/>.
    /// </summary>
    IConsentFormBuilder WithCancel();

    /// <summary>The form, or null when none can be built.</summary>
    IConsentForm? Build();
}
