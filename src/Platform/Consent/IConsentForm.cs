namespace AddonCatalogue.Platform.Consent;

public interface IConsentForm
{
    /// <summary>Starts loading; the listener hears loaded or error.</summary>
    void Load();

    bool IsLoaded { get; }

    bool IsShowing { get; }

    void ShowAsDialog();

    void ShowAsActivity();
}
