using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>The description screen: the selected add-on's picture (one image, <c>a1</c>) and its description in the user's language.</summary>
public sealed class SetAbout1 : Component, ILanguageChangeHandler
{
    public Label AboutMode = null!;
    public Image a1 = null!;

    public void OnLanguageChanged() => OnActivated();

    protected override void OnActivated()
    {
        if (CatalogueTexts.Addon(SelectMod.MOD) is not { } addon)
        {
            return;
        }

        a1.Sprite = new Sprite(addon.Picture);
        AboutMode.Text = addon.Description.For(Languages.ChooseLanguage());
    }
}
