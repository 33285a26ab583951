using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Shell;

/// <summary>The localized caption of an install button once its progress run is over.</summary>
public static class InstallCaptions
{
    public static string For(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Установить",
        CatalogueLanguage.Spanish => "Instalar",
        CatalogueLanguage.Portuguese => "Instale",
        CatalogueLanguage.Arabic => "تثبيت",
        _ => "Install",
    };
}
