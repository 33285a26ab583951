using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>The description screen: the selected add-on's picture and its description in the user's language.</summary>
public sealed class SetAbout1 : Component
{
    public Label AboutMode = null!;
    public Image a1 = null!;
    public Image a2 = null!;
    public Image a3 = null!;
    public Image a4 = null!;

    protected override void OnActivated()
    {
        var mod = SelectMod.MOD;
        if (mod is < 1 or > 4)
        {
            return;
        }

        a1.Node!.SetActive(mod == 1);
        a2.Node!.SetActive(mod == 2);
        a3.Node!.SetActive(mod == 3);
        a4.Node!.SetActive(mod == 4);
        AboutMode.Text = Description(mod, Languages.ChooseLanguage());
    }

    private static string Description(int mod, CatalogueLanguage language) => (mod, language) switch
    {
        (1, CatalogueLanguage.Russian) => morxentolnedfor.AboutModeRU1,
        (1, CatalogueLanguage.Spanish) => morxentolnedfor.AboutModeSpanish1,
        (1, CatalogueLanguage.Portuguese) => morxentolnedfor.AboutModePortuguese1,
        (1, CatalogueLanguage.Arabic) => morxentolnedfor.AboutModeArabic1,
        (1, _) => morxentolnedfor.AboutModeEN1,
        (2, CatalogueLanguage.Russian) => morxentolnedfor.AboutModeRU2,
        (2, CatalogueLanguage.Spanish) => morxentolnedfor.AboutModeSpanish2,
        (2, CatalogueLanguage.Portuguese) => morxentolnedfor.AboutModePortuguese2,
        (2, CatalogueLanguage.Arabic) => morxentolnedfor.AboutModeArabic2,
        (2, _) => morxentolnedfor.AboutModeEN2,
        (3, CatalogueLanguage.Russian) => morxentolnedfor.AboutModeRU3,
        (3, CatalogueLanguage.Spanish) => morxentolnedfor.AboutModeSpanish3,
        (3, CatalogueLanguage.Portuguese) => morxentolnedfor.AboutModePortuguese3,
        (3, CatalogueLanguage.Arabic) => morxentolnedfor.AboutModeArabic3,
        (3, _) => morxentolnedfor.AboutModeEN3,
        (_, CatalogueLanguage.Russian) => morxentolnedfor.AboutModeRU4,
        (_, CatalogueLanguage.Spanish) => morxentolnedfor.AboutModeSpanish4,
        (_, CatalogueLanguage.Portuguese) => morxentolnedfor.AboutModePortuguese4,
        (_, CatalogueLanguage.Arabic) => morxentolnedfor.AboutModeArabic4,
        _ => morxentolnedfor.AboutModeEN4,
    };
}
