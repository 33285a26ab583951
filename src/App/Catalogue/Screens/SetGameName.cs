using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>
/// Paints a screen with the catalogue's theme once per load: button images, titles, captions and
/// the loading image. A colour that does not parse leaves its own group as laid out. Empty slots
/// in the lists are skipped.
/// </summary>
public class SetGameName : Component
{
    public Image? Loading;
    public List<Image?> buttons = [.. new Image?[18]];
    public List<Label?> buttonsText = [.. new Label?[18]];
    public List<Label?> Title = [.. new Label?[13]];

    /// <summary>The theme texts; a seam so tests can try colours the catalogue never holds.</summary>
    internal virtual string ButtonColorText => CatalogueTexts.ButtonColor;

    internal virtual string TitleColorText => CatalogueTexts.TitleColor;

    internal virtual string ButtonTextColorText => CatalogueTexts.ButtonTextColor;

    protected override void OnFirstRun()
    {
        if (HtmlColor.TryParse(ButtonColorText, out var buttonColor))
        {
            foreach (var image in buttons)
            {
                image?.Color = buttonColor;
            }
        }

        if (HtmlColor.TryParse(TitleColorText, out var titleColor))
        {
            foreach (var label in Title)
            {
                label?.Color = titleColor;
            }
        }

        if (HtmlColor.TryParse(ButtonTextColorText, out var captionColor))
        {
            foreach (var label in buttonsText)
            {
                label?.Color = captionColor;
            }
        }

        if (Loading is { IsDestroyed: false } && HtmlColor.TryParse(ButtonTextColorText, out var loadingColor))
        {
            Loading.Color = loadingColor;
        }
    }
}
