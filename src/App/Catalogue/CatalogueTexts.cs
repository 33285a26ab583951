using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue;

/// <summary>
/// The one reader of <see cref="morxentolnedfor"/>: every screen, install and save asks here. An
/// add-on or skin is one row below; a number outside the rows gives null, and screens check that.
/// </summary>
public static class CatalogueTexts
{
    public static IReadOnlyList<CatalogueAddon> Addons { get; } =
    [
        new(
            1,
            morxentolnedfor.ModName1,
            new(morxentolnedfor.ModName1EN, morxentolnedfor.ModName1RU, morxentolnedfor.ModName1ESP, morxentolnedfor.ModName1POR, morxentolnedfor.ModName1ARA),
            new(morxentolnedfor.AboutModeEN1, morxentolnedfor.AboutModeRU1, morxentolnedfor.AboutModeSpanish1, morxentolnedfor.AboutModePortuguese1, morxentolnedfor.AboutModeArabic1),
            morxentolnedfor.FileName1),
        new(
            2,
            morxentolnedfor.ModName2,
            new(morxentolnedfor.ModName2EN, morxentolnedfor.ModName2RU, morxentolnedfor.ModName2ESP, morxentolnedfor.ModName2POR, morxentolnedfor.ModName2ARA),
            new(morxentolnedfor.AboutModeEN2, morxentolnedfor.AboutModeRU2, morxentolnedfor.AboutModeSpanish2, morxentolnedfor.AboutModePortuguese2, morxentolnedfor.AboutModeArabic2),
            morxentolnedfor.FileName2),
        new(
            3,
            morxentolnedfor.ModName3,
            new(morxentolnedfor.ModName3EN, morxentolnedfor.ModName3RU, morxentolnedfor.ModName3ESP, morxentolnedfor.ModName3POR, morxentolnedfor.ModName3ARA),
            new(morxentolnedfor.AboutModeEN3, morxentolnedfor.AboutModeRU3, morxentolnedfor.AboutModeSpanish3, morxentolnedfor.AboutModePortuguese3, morxentolnedfor.AboutModeArabic3),
            morxentolnedfor.FileName3),
        new(
            4,
            morxentolnedfor.ModName4,
            new(morxentolnedfor.ModName4EN, morxentolnedfor.ModName4RU, morxentolnedfor.ModName4ESP, morxentolnedfor.ModName4POR, morxentolnedfor.ModName4ARA),
            new(morxentolnedfor.AboutModeEN4, morxentolnedfor.AboutModeRU4, morxentolnedfor.AboutModeSpanish4, morxentolnedfor.AboutModePortuguese4, morxentolnedfor.AboutModeArabic4),
            morxentolnedfor.FileName4),
    ];

    public static IReadOnlyList<CatalogueSkin> Skins { get; } =
    [
        new(1, morxentolnedfor.Skin1),
        new(2, morxentolnedfor.Skin2),
        new(3, morxentolnedfor.Skin3),
        new(4, morxentolnedfor.Skin4),
        new(5, morxentolnedfor.Skin5),
    ];

    /// <summary>The gallery saves' slots: the five skins' images, then the sixth slot's bare ".png".</summary>
    public static IReadOnlyList<string> SkinFiles { get; } = [.. Skins.Select(s => s.FileName), morxentolnedfor.Skin6];

    public static string ButtonColor => morxentolnedfor.ButtonColor;

    public static string TitleColor => morxentolnedfor.TitleColor;

    public static string ButtonTextColor => morxentolnedfor.ButtonTextColor;

    /// <summary>The ad network's application key; never to be logged.</summary>
    public static string AdNetworkKey => morxentolnedfor.ironsourse;

    public static string PrivacyPolicyUrl => morxentolnedfor.privacyPolicyURL;

    /// <summary>Whether the ad network runs in its test mode.</summary>
    public static bool TestAds => morxentolnedfor.TESTADS;

    /// <summary>Add-on <paramref name="number"/>, or null when the catalogue has none of that number.</summary>
    public static CatalogueAddon? Addon(int number) => number >= 1 && number <= Addons.Count ? Addons[number - 1] : null;

    /// <summary>Skin <paramref name="number"/>, or null when the catalogue has none of that number.</summary>
    public static CatalogueSkin? Skin(int number) => number >= 1 && number <= Skins.Count ? Skins[number - 1] : null;

    /// <summary>The image file of gallery slot <paramref name="slot"/> (1..6), or null outside them.</summary>
    public static string? SkinFile(int slot) => slot >= 1 && slot <= SkinFiles.Count ? SkinFiles[slot - 1] : null;
}
