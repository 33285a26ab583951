namespace AddonCatalogue.Platform.Consent;

public enum ConsentStatus
{
    UNKNOWN = 0,
    NON_PERSONALIZED = 1,
    PARTLY_PERSONALIZED = 2,
    PERSONALIZED = 3,
}
