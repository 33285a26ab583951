using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>The two screenshots of the selected add-on.</summary>
public sealed class SetScreen : Component
{
    public Image one = null!;
    public Image one1 = null!;
    public Image one2 = null!;
    public Image one3 = null!;
    public Image two = null!;
    public Image two1 = null!;
    public Image two2 = null!;
    public Image two3 = null!;

    protected override void OnActivated()
    {
        (Image First, Image Second)[] pairs = [(one, two), (one1, two1), (one2, two2), (one3, two3)];
        foreach (var (first, second) in pairs)
        {
            first.Node!.SetActive(false);
            second.Node!.SetActive(false);
        }

        if (SelectMod.MOD >= 1 && SelectMod.MOD <= pairs.Length)
        {
            var (first, second) = pairs[SelectMod.MOD - 1];
            first.Node!.SetActive(true);
            second.Node!.SetActive(true);
        }
    }
}
