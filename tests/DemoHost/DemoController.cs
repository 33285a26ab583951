using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.DemoHost;

/// <summary>The demo's handlers: a click flips the swatch between two colours and shows the toast; the Back key is logged.</summary>
public sealed class DemoController : Component, IBackKeyHandler
{
    public Image? Swatch { get; set; }

    public Node? Toast { get; set; }

    public void ChangeColour()
    {
        if (Swatch is { } swatch)
        {
            swatch.Color = swatch.Color == DemoScene.SwatchFirst ? DemoScene.SwatchSecond : DemoScene.SwatchFirst;
            Toast?.SetActive(true);
            Runtime.Platform.Log.Info("Demo colour changed to " + swatch.Color.ToHex());
        }
    }

    public bool OnBackKey()
    {
        Runtime.Platform.Log.Info("Demo back");
        return true;
    }
}
