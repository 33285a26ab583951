using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The skin page's preview of the selected skin.</summary>
public sealed class SetSkinImage : Component
{
    public Image one = null!;
    public Image one1 = null!;
    public Image one2 = null!;
    public Image one3 = null!;
    public Image one4 = null!;

    protected override void OnActivated()
    {
        Image[] previews = [one, one1, one2, one3, one4];
        foreach (var preview in previews)
        {
            preview.Node!.SetActive(false);
        }

        if (SelectMod.SKIN >= 1 && SelectMod.SKIN <= previews.Length)
        {
            previews[SelectMod.SKIN - 1].Node!.SetActive(true);
        }

        Runtime.Platform.Log.Info(SelectMod.MOD.ToString(CultureInfo.InvariantCulture));
    }
}
