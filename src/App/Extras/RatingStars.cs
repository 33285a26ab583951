using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// A star row of the rating prompt: five stars, their lit marks, and the close and store buttons
/// that share one place. Up to three stars offer closing, more offer the store page.
/// </summary>
public abstract class RatingStars : Component
{
    private const int MostClosing = 3;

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

    /// <summary>Shows the marks of the rating, then the one button it offers.</summary>
    protected void Rate(int stars)
    {
        Image[] marks = [button11, button22, button33, button44, button55];
        for (var i = 0; i < marks.Length; i++)
        {
            ShowMark(marks[i], i < stars);
        }

        if (stars <= MostClosing)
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

    /// <summary>Puts one mark as the rating has it: within the rating or above it.</summary>
    protected abstract void ShowMark(Image mark, bool lit);
}
