using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The two screenshots of the selected add-on, in the images <c>one</c> and <c>two</c>; hidden without a selection.</summary>
public sealed class SetScreen : Component
{
    public Image one = null!;
    public Image two = null!;

    protected override void OnActivated()
    {
        var addon = CatalogueTexts.Addon(SelectMod.MOD);
        CataloguePicture.Show(one, addon?.FirstShot);
        CataloguePicture.Show(two, addon?.SecondShot);
    }
}
