using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The star row of the install scenes' rating prompt: from the start only the close button shows;
/// a tap lights exactly the chosen stars and offers the button that goes with them.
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
        close.Node!.SetActive(true);
        market.Node!.SetActive(false);
        button11.Node!.SetActive(false);
        button22.Node!.SetActive(false);
        button33.Node!.SetActive(false);
        button44.Node!.SetActive(false);
        button55.Node!.SetActive(false);
    }

    protected override void ShowMark(Image mark, bool lit) => mark.Node!.SetActive(lit);
}
