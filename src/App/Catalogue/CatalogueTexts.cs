using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue;

/// <summary>
/// Picks numbered catalogue fields by add-on or skin number. A number outside the catalogue's range
/// (add-ons 1..4, skins 1..6) or an undefined language gives null; screens check the range themselves.
/// </summary>
public static class CatalogueTexts
{
    public static string? Description(int addon, CatalogueLanguage language) => addon switch
    {
        1 => Pick(language, morxentolnedfor.AboutModeEN1, morxentolnedfor.AboutModeRU1, morxentolnedfor.AboutModeSpanish1, morxentolnedfor.AboutModePortuguese1, morxentolnedfor.AboutModeArabic1),
        2 => Pick(language, morxentolnedfor.AboutModeEN2, morxentolnedfor.AboutModeRU2, morxentolnedfor.AboutModeSpanish2, morxentolnedfor.AboutModePortuguese2, morxentolnedfor.AboutModeArabic2),
        3 => Pick(language, morxentolnedfor.AboutModeEN3, morxentolnedfor.AboutModeRU3, morxentolnedfor.AboutModeSpanish3, morxentolnedfor.AboutModePortuguese3, morxentolnedfor.AboutModeArabic3),
        4 => Pick(language, morxentolnedfor.AboutModeEN4, morxentolnedfor.AboutModeRU4, morxentolnedfor.AboutModeSpanish4, morxentolnedfor.AboutModePortuguese4, morxentolnedfor.AboutModeArabic4),
        _ => null,
    };

    public static string? Name(int addon, CatalogueLanguage language) => addon switch
    {
        1 => Pick(language, morxentolnedfor.ModName1EN, morxentolnedfor.ModName1RU, morxentolnedfor.ModName1ESP, morxentolnedfor.ModName1POR, morxentolnedfor.ModName1ARA),
        2 => Pick(language, morxentolnedfor.ModName2EN, morxentolnedfor.ModName2RU, morxentolnedfor.ModName2ESP, morxentolnedfor.ModName2POR, morxentolnedfor.ModName2ARA),
        3 => Pick(language, morxentolnedfor.ModName3EN, morxentolnedfor.ModName3RU, morxentolnedfor.ModName3ESP, morxentolnedfor.ModName3POR, morxentolnedfor.ModName3ARA),
        4 => Pick(language, morxentolnedfor.ModName4EN, morxentolnedfor.ModName4RU, morxentolnedfor.ModName4ESP, morxentolnedfor.ModName4POR, morxentolnedfor.ModName4ARA),
        _ => null,
    };

    /// <summary>The name the list and title labels show in every language.</summary>
    public static string? EnglishName(int addon) => Name(addon, CatalogueLanguage.English);

    /// <summary>The list switch of add-on <paramref name="addon"/>.</summary>
    public static string? ListSwitch(int addon) => addon switch
    {
        1 => morxentolnedfor.ModName1,
        2 => morxentolnedfor.ModName2,
        3 => morxentolnedfor.ModName3,
        4 => morxentolnedfor.ModName4,
        _ => null,
    };

    /// <summary>The packaged archive of add-on <paramref name="addon"/>.</summary>
    public static string? FileName(int addon) => addon switch
    {
        1 => morxentolnedfor.FileName1,
        2 => morxentolnedfor.FileName2,
        3 => morxentolnedfor.FileName3,
        4 => morxentolnedfor.FileName4,
        _ => null,
    };

    /// <summary>The image file of skin slot <paramref name="skin"/>; slot 6 is the bare ".png".</summary>
    public static string? Skin(int skin) => skin switch
    {
        1 => morxentolnedfor.Skin1,
        2 => morxentolnedfor.Skin2,
        3 => morxentolnedfor.Skin3,
        4 => morxentolnedfor.Skin4,
        5 => morxentolnedfor.Skin5,
        6 => morxentolnedfor.Skin6,
        _ => null,
    };

    private static string? Pick(CatalogueLanguage language, string english, string russian, string spanish, string portuguese, string arabic) => language switch
    {
        CatalogueLanguage.English => english,
        CatalogueLanguage.Russian => russian,
        CatalogueLanguage.Spanish => spanish,
        CatalogueLanguage.Portuguese => portuguese,
        CatalogueLanguage.Arabic => arabic,
        _ => null,
    };
}
