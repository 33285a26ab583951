using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The skin page's preview of the selected skin, in its one image <c>one</c>; hidden without a selection.</summary>
public sealed class SetSkinImage : Component
{
    public Image one = null!;

    /// <summary>The catalogue's skins, by number.</summary>
    public IReadOnlyList<CatalogueSkin> Skins { get; init; } = CatalogueTexts.Skins;

    protected override void OnActivated()
    {
        CataloguePicture.Show(one, Skins.FirstOrDefault(s => s.Number == SelectMod.SKIN)?.Preview);
        Runtime.Platform.Log.Info(SelectMod.MOD.ToString(CultureInfo.InvariantCulture));
    }
}
