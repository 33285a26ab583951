using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>The description screen: the selected add-on's picture and its description in the user's language.</summary>
public sealed class SetAbout1 : Component, ILanguageChangeHandler
{
    public Label AboutMode = null!;
    public Image a1 = null!;
    public Image a2 = null!;
    public Image a3 = null!;
    public Image a4 = null!;

    public void OnLanguageChanged() => OnActivated();

    protected override void OnActivated()
    {
        if (CatalogueTexts.Addon(SelectMod.MOD) is not { } addon)
        {
            return;
        }

        Image[] pictures = [a1, a2, a3, a4];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i].Node!.SetActive(i + 1 == addon.Number);
        }

        AboutMode.Text = addon.Description.For(Languages.ChooseLanguage());
    }
}
