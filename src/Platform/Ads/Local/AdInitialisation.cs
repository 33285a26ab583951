using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// One initialisation of the ad network (never its key): the ad types, the consent outcome it
/// was given (a has-consent flag or a consent's status), whether ads were then personalised, and
/// the settings applied before it.
/// </summary>
public sealed record AdInitialisation(
    int AdTypes,
    bool? HasConsent,
    ConsentStatus? ConsentStatus,
    bool Personalised,
    bool Testing,
    double Time,
    IReadOnlyList<AdSetting> SettingsBefore);
