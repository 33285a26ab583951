using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The star row of the rating prompt. Marks are only ever lit, never put out, so a lower rating
/// after a higher one keeps the higher marks.
/// </summary>
public sealed class Stars : RatingStars
{
    public void Close1() => Rate(1);

    public void Close2() => Rate(2);

    public void Close3() => Rate(3);

    public void Market1() => Rate(4);

    public void Market2() => Rate(5);

    protected override void OnFirstRun()
    {
        close.Node!.SetActive(false);
        market.Node!.SetActive(false);
        button11.Node!.SetActive(false);
        button22.Node!.SetActive(false);
        button33.Node!.SetActive(false);
        button44.Node!.SetActive(false);
        button55.Node!.SetActive(false);
    }

    protected override void ShowMark(Image mark, bool lit)
    {
        if (lit)
        {
            mark.Node!.SetActive(true);
        }
    }
}
