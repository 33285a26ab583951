using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The skin page's preview of the selected skin, in its one image <c>one</c>; hidden without a selection.</summary>
public sealed class SetSkinImage : Component
{
    public Image one = null!;

    protected override void OnActivated()
    {
        CataloguePicture.Show(one, CatalogueTexts.Skin(SelectMod.SKIN)?.Preview);
        Runtime.Platform.Log.Info(SelectMod.MOD.ToString(CultureInfo.InvariantCulture));
    }
}
