using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The star row of the rating prompt. Marks are only ever lit, never put out, so a lower rating
/// after a higher one keeps the higher marks.
/// </summary>
public sealed class Stars : Component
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

    public void Close1()
    {
        Light(button11);
        OfferClose();
    }

    public void Close2()
    {
        Light(button11, button22);
        OfferClose();
    }

    public void Close3()
    {
        Light(button11, button22, button33);
        OfferClose();
    }

    public void Market1()
    {
        Light(button11, button22, button33, button44);
        OfferMarket();
    }

    public void Market2()
    {
        Light(button11, button22, button33, button44, button55);
        OfferMarket();
    }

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

    private static void Light(params Image[] marks)
    {
        foreach (var mark in marks)
        {
            mark.Node!.SetActive(true);
        }
    }

    private void OfferClose()
    {
        market.Node!.SetActive(false);
        close.Node!.SetActive(true);
    }

    private void OfferMarket()
    {
        close.Node!.SetActive(false);
        market.Node!.SetActive(true);
    }
}
