using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The highlight image of the selected add-on.</summary>
public sealed class Select1024 : Component
{
    public Image a1024 = null!;
    public Image b1024 = null!;
    public Image c1024 = null!;
    public Image d1024 = null!;

    protected override void OnActivated()
    {
        Image[] highlights = [a1024, b1024, c1024, d1024];
        foreach (var highlight in highlights)
        {
            highlight.Node!.SetActive(false);
        }

        if (SelectMod.MOD >= 1 && SelectMod.MOD <= highlights.Length)
        {
            highlights[SelectMod.MOD - 1].Node!.SetActive(true);
        }
    }
}
