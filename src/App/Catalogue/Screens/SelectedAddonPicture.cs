using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>One image showing a picture of the selected add-on's row each time it is shown; hidden without a selection.</summary>
public sealed class SelectedAddonPicture : Component
{
    public Image Slot { get; set; } = null!;

    /// <summary>Which of the row's pictures it shows.</summary>
    public Func<CatalogueAddon, string> Picture { get; set; } = addon => addon.Picture;

    protected override void OnActivated() =>
        CataloguePicture.Show(Slot, CatalogueTexts.Addon(SelectMod.MOD) is { } addon ? Picture(addon) : null);
}
