using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Skins;

/// <summary>The localized toasts after a skin was handed to the gallery; shell and skin pages share them.</summary>
public static class GalleryToastTexts
{
    public static string Saved(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Загружено в галерею",
        CatalogueLanguage.Spanish => "Guardado en la galería",
        CatalogueLanguage.Portuguese => "Salvo na Galeria",
        CatalogueLanguage.Arabic => "تم الحفظ في المعرض",
        _ => "Saved to Gallery",
    };
}
