/*
 * Picks a toast's wording with a switch on the language the caller passes in and keeps no state,
 * so a caller must ask again after the language changes.
 */
using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Skins;

/// <summary>The localized toasts after a skin was handed to the gallery; shell and skin pages share them.</summary>
public static class GalleryToastTexts
{
    /// <summary>
    /// A language without an arm of its own gets the English text, so no value makes the switch
    /// throw.
    /// </summary>
    public static string Saved(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Загружено в галерею",
        CatalogueLanguage.Spanish => "Guardado en la galería",
        CatalogueLanguage.Portuguese => "Salvo na Galeria",
        CatalogueLanguage.Arabic => "تم الحفظ في المعرض",
        _ => "Saved to Gallery",
    };

    public static string NotSaved(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Не удалось сохранить в галерею",
        CatalogueLanguage.Spanish => "No se pudo guardar en la galería",
        CatalogueLanguage.Portuguese => "Não foi possível salvar na Galeria",
        CatalogueLanguage.Arabic => "تعذّر الحفظ في المعرض",
        _ => "Could not save to Gallery",
    };
}
