#pragma warning disable CS8981 // The scenes bind to this lower-case class name.

using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The star row of the rating prompt that always shows exactly the chosen number of lit marks.
/// Leaves the laid-out visibility alone until the first tap.
/// </summary>
public sealed class starsactive : Component
{
    public Button button1 = null!;
    public Button button2 = null!;
    public Button button3 = null!;
    public Button button4 = null!;
    public Button button5 = null!;
    public Image button11 = null!;
    public Image button22 = null!;
    public Image button33 = null!;
    public Image button44 = null!;
    public Image button55 = null!;
    public Button close = null!;
    public Button market = null!;

    public void Close11() => Rate(1);

    public void Close22() => Rate(2);

    public void Close33() => Rate(3);

    public void Market11() => Rate(4);

    public void Market22() => Rate(5);

    private void Rate(int stars)
    {
        Image[] marks = [button11, button22, button33, button44, button55];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Node!.SetActive(i < stars);
        }

        if (stars <= 3)
        {
            market.Node!.SetActive(false);
            close.Node!.SetActive(true);
        }
        else
        {
            close.Node!.SetActive(false);
            market.Node!.SetActive(true);
        }
    }
}
