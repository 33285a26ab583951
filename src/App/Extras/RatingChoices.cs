using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>The rating prompt's close and store buttons.</summary>
public abstract class RatingChoices : Component
{
    public Image rat = null!;
    public Image grey = null!;

    public void CloseRate()
    {
        rat.Node!.SetActive(false);
        grey.Node!.SetActive(false);
    }

    /// <summary>Opens the app's store page; the prompt stays on screen.</summary>
    public void Open() => Runtime.Platform.OpenAddress(StoreLink.For(Runtime.Platform));
}
