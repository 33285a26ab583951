#pragma warning disable CS8981 // The scenes bind to this lower-case class name.

using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The star row of the rating prompt that always shows exactly the chosen number of lit marks.
/// Leaves the laid-out visibility alone until the first tap.
/// </summary>
public sealed class starsactive : RatingStars
{
    public void Close11() => Rate(1);

    public void Close22() => Rate(2);

    public void Close33() => Rate(3);

    public void Market11() => Rate(4);

    public void Market22() => Rate(5);

    protected override void ShowMark(Image mark, bool lit) => mark.Node!.SetActive(lit);
}
