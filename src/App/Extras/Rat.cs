using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>Shows the rating prompt and its backdrop when it first runs.</summary>
public sealed class Rat : Component
{
    public Image rat = null!;
    public Image grey = null!;

    protected override void OnFirstRun()
    {
        rat.Node!.SetActive(true);
        grey.Node!.SetActive(true);
    }
}
