using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// Whether the ads shown may be personalised: the consent the app passed (at initialisation, then
/// with each update) must allow it, and the stored decision, when there is one to honour, must too.
/// </summary>
/// <param name="stored">The stored decision the network honours, as one reading the stored TC string would; null honours none.</param>
internal sealed class PersonalisationPolicy(IStoredConsent? stored)
{
    /// <summary>As the latest initialisation or consent update decided; false before any.</summary>
    public bool Personalised { get; private set; }

    public bool Initialise(bool hasConsent) => Personalised = hasConsent && StoredConsentAllows();

    public bool Initialise(IConsent consent) => Initialise(Allows(consent));

    public bool Update(IConsent consent) => Personalised = Allows(consent) && StoredConsentAllows();

    /// <summary>A consent allows personalised ads when the user gave it, or where no law asks and nobody decided.</summary>
    private static bool Allows(IConsent consent) =>
        consent.Status == ConsentStatus.PERSONALIZED
        || (consent.Status == ConsentStatus.UNKNOWN && consent.Zone == ConsentZone.NONE);

    /// <summary>
    /// A stored refusal keeps ads non-personalised whatever the app passes, and so do a stored
    /// decision that cannot be read and a zone that needs consent while no decision is stored.
    /// </summary>
    private bool StoredConsentAllows()
    {
        if (stored is null)
        {
            return true;
        }

        return stored.Decision is { } decision
            ? decision.AllowsPersonalisedAds
            : !stored.RefusalAssumed && stored.ResolvedZone is not (ConsentZone.GDPR or ConsentZone.CCPA);
    }
}
