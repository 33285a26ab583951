using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Shell;

/// <summary>The localized notice shown when Privacy choices cannot open the consent form now.</summary>
public static class PrivacyChoicesTexts
{
    public static string Unavailable(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Сейчас недоступно, зайдите позже",
        CatalogueLanguage.Spanish => "No disponible ahora, prueba luego",
        CatalogueLanguage.Portuguese => "Indisponível agora, tente depois",
        CatalogueLanguage.Arabic => "خيارات الخصوصية غير متاحة، حاول لاحقًا",
        _ => "Privacy choices unavailable, try later",
    };
}
