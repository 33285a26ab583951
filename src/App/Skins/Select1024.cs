using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The highlight image of the selected add-on, in its one image <c>a1024</c>; hidden without a selection.</summary>
public sealed class Select1024 : Component
{
    public Image a1024 = null!;

    protected override void OnActivated() => CataloguePicture.Show(a1024, CatalogueTexts.Addon(SelectMod.MOD)?.Highlight);
}
