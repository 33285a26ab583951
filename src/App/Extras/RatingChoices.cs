using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>The rating prompt's close and store buttons; the Back key closes the prompt.</summary>
public abstract class RatingChoices : Component, IBackKeyHandler
{
    public Image rat = null!;
    public Image grey = null!;

    public void CloseRate()
    {
        rat.Node!.SetActive(false);
        grey.Node!.SetActive(false);
    }

    public bool OnBackKey()
    {
        CloseRate();
        return true;
    }

    /// <summary>Opens the app's store page; the prompt stays on screen.</summary>
    public void Open() => Runtime.Platform.OpenAddress(StoreLink.For(Runtime.Platform));
}
