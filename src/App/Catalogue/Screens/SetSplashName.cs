using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>A title label with the selected add-on's English name.</summary>
public sealed class SetSplashName : Component
{
    public Label Name = null!;

    protected override void OnActivated()
    {
        if (CatalogueTexts.Addon(SelectMod.MOD) is { } addon)
        {
            Name.Text = addon.EnglishName;
        }
    }
}
