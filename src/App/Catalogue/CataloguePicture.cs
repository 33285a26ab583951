using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue;

/// <summary>An image slot of a page, showing the picture of the selected catalogue row.</summary>
internal static class CataloguePicture
{
    /// <summary>Shows <paramref name="picture"/> in <paramref name="slot"/>, or hides the slot when there is no row to show.</summary>
    public static void Show(Image slot, string? picture)
    {
        if (picture is not null)
        {
            slot.Sprite = new Sprite(picture);
        }

        slot.Node!.SetActive(picture is not null);
    }
}
