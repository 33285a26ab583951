using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Catalogue;

/// <summary>The one rule that picks every localized text.</summary>
public static class Languages
{
    /// <summary>
    /// Russian, Spanish, Portuguese or Arabic when the system language is one of them (tested in
    /// that order), otherwise English. Evaluated afresh on every call.
    /// </summary>
    public static CatalogueLanguage ChooseLanguage()
    {
        var system = Runtime.Current?.Platform.SystemLanguage ?? SystemLanguage.Unknown;
        if (system == SystemLanguage.Russian)
        {
            return CatalogueLanguage.Russian;
        }

        if (system == SystemLanguage.Spanish)
        {
            return CatalogueLanguage.Spanish;
        }

        if (system == SystemLanguage.Portuguese)
        {
            return CatalogueLanguage.Portuguese;
        }

        return system == SystemLanguage.Arabic ? CatalogueLanguage.Arabic : CatalogueLanguage.English;
    }
}
