using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue;

/// <summary>The one rule that picks every localized text.</summary>
public static class Languages
{
    /// <summary>
    /// Russian, Spanish, Portuguese or Arabic when the system language is one of them, otherwise
    /// English. Evaluated afresh on every call.
    /// </summary>
    public static CatalogueLanguage ChooseLanguage() =>
        CatalogueLanguages.For(Runtime.Current?.Platform.SystemLanguage ?? SystemLanguage.Unknown);
}
