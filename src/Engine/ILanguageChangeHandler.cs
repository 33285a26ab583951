namespace AddonCatalogue.Engine;

/// <summary>A component that puts language-dependent texts or layout on screen, told when the system language changes.</summary>
public interface ILanguageChangeHandler
{
    /// <summary>Called once per change, at the start of the next frame, on every active component that implements it.</summary>
    void OnLanguageChanged();
}
