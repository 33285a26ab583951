namespace AddonCatalogue.Platform.Consent;

/// <summary>Whether the consent dialog should be shown.</summary>
public enum ShouldShow
{
    UNKNOWN = 0,
    TRUE = 1,
    FALSE = 2,
}
