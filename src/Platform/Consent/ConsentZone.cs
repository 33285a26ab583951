namespace AddonCatalogue.Platform.Consent;

public enum ConsentZone
{
    UNKNOWN = 0,
    NONE = 1,
    GDPR = 2,
    CCPA = 3,
}
