using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Catalogue.Screens;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Lays out one screen in the theme's shapes and keeps the button images, captions and titles it
/// makes, so that <see cref="Paint"/> can hand them to the screen's <see cref="SetGameName"/>.
/// </summary>
internal sealed class ScreenLayout(Node screen)
{
    private readonly List<Image?> buttons = [];
    private readonly List<Label?> captions = [];
    private readonly List<Label?> titles = [];

    public Node Node { get; } = screen;

    /// <summary>A full-canvas panel, hidden, laid out right to left in Arabic.</summary>
    public static ScreenLayout Hidden(Node parent, string name)
    {
        var node = parent.AddChild(name, Canvas.Bounds);
        node.SetActive(false);
        node.AddComponent<MirrorLayout>();
        return new ScreenLayout(node);
    }

    /// <summary>A hidden full-canvas panel with the title bar: <c>back</c> and its title.</summary>
    public static ScreenLayout Panel(Node parent, string name, LocalizedString? title, string titleName = "title")
    {
        var screen = Hidden(parent, name);
        screen.TitleBar(title, titleName);
        return screen;
    }

    /// <summary>The title bar's back button.</summary>
    public Button Back { get; private set; } = null!;

    /// <summary>The title bar: <c>back</c> at the top left and the title beneath it.</summary>
    public Label TitleBar(LocalizedString? title, string titleName = "title")
    {
        Back = Button(Node, "back", ScreenTexts.Back, Theme.BackRect, size: Theme.SmallCaptionSize);
        return Title(Node, titleName, title, Theme.TitleRect);
    }

    public Label Title(Node parent, string name, LocalizedString? text, Rect rect, float size = Theme.TitleSize)
    {
        var label = Text(parent, name, text, rect, size, TextAlign.Center);
        label.Bold = true;
        titles.Add(label);
        return label;
    }

    /// <summary>A wrapped label; with a text, it follows the language each time it is shown.</summary>
    public Label Text(Node parent, string name, LocalizedString? text, Rect rect, float size = Theme.BodySize, TextAlign align = TextAlign.Start)
    {
        var node = parent.AddChild(name, rect);
        var label = node.AddComponent(new Label
        {
            FontSize = size,
            Color = Theme.BodyText,
            Align = align,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = true,
        });
        if (text is not null)
        {
            label.Text = text.English;
            node.AddComponent(new LocalizedText { Label = label, Text = text });
        }

        return label;
    }

    /// <summary>A caption painted like the button captions, for labels on entries that are buttons.</summary>
    public Label Caption(Node parent, string name, LocalizedString? text, Rect rect, float size = Theme.CaptionSize, TextAlign align = TextAlign.Center)
    {
        var label = Text(parent, name, text, rect, size, align);
        label.Bold = true;
        captions.Add(label);
        return label;
    }

    /// <summary>A packaged picture, or a plain rounded block without one.</summary>
    public static Image Picture(Node parent, string name, Rect rect, string? sprite = null, float radius = 24, bool active = true, Color? color = null)
    {
        var node = parent.AddChild(name, rect);
        node.SetActive(active);
        return node.AddComponent(new Image
        {
            Sprite = sprite is null ? null : new Sprite(sprite),
            Color = color ?? (sprite is null ? Theme.Card : Color.White),
            CornerRadius = radius,
            PreserveAspect = sprite is not null,
        });
    }

    /// <summary>A round badge with the step number <paramref name="number"/> in bold at its centre.</summary>
    public void NumberBadge(Node parent, Rect rect, int number, float size, Color fill, Color ink)
    {
        Picture(parent, "badge", rect, radius: rect.Width / 2, color: fill);
        var label = Text(parent, "number", null, rect, size, TextAlign.Center);
        label.Text = number.ToString(CultureInfo.InvariantCulture);
        label.Bold = true;
        label.Color = ink;
    }

    /// <summary>
    /// A rounded button: an edge painted with the theme's button colour around a dark face, with a
    /// centred caption in the theme's caption colour when given one.
    /// </summary>
    public Button Button(Node parent, string name, LocalizedString? caption, Rect rect, string captionName = "caption", float size = Theme.CaptionSize)
    {
        var image = Picture(parent, name, rect, radius: Math.Min(Theme.Radius, rect.Height / 2), color: Theme.UnpaintedButton);
        image.Face = Theme.ButtonFace;
        image.EdgeWidth = Theme.ButtonEdge;
        buttons.Add(image);
        if (caption is not null)
        {
            Caption(image.Node!, captionName, caption, new Rect(16, 0, rect.Width - 32, rect.Height), size);
        }

        return image.Node!.AddComponent<Button>();
    }

    /// <summary>A wide button centred on the canvas, its top at <paramref name="y"/>.</summary>
    public Button WideButton(string name, LocalizedString caption, float y) =>
        Button(Node, name, caption, new Rect(160, y, 760, 140));

    /// <summary>Puts the screen's painter on its node; it paints when the screen first runs.</summary>
    public SetGameName Paint(Image? loading = null) => Node.AddComponent(new SetGameName
    {
        Loading = loading,
        buttons = buttons,
        buttonsText = captions,
        Title = titles,
    });
}
