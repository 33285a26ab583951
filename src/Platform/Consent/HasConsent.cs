namespace AddonCatalogue.Platform.Consent;

/// <summary>The consent given to one vendor.</summary>
public enum HasConsent
{
    UNKNOWN = 0,
    TRUE = 1,
    FALSE = 2,
}
