using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The add-on page opens from its top for another add-on than it showed last; the same one keeps its place.</summary>
public sealed class AddonPageStart : Component
{
    private int shown;

    public ScrollView Scroll { get; set; } = null!;

    protected override void OnActivated()
    {
        if (SelectMod.MOD != shown)
        {
            shown = SelectMod.MOD;
            Scroll.ScrollToStart();
        }
    }
}
