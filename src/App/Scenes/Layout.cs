using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Small builders for the screens: titled panels, captioned buttons, text and pictures.</summary>
internal static class Layout
{
    public static readonly Rect BackRect = new(40, 50, 240, 110);
    public static readonly Rect TitleRect = new(60, 180, 960, 130);

    /// <summary>A full-canvas screen, hidden, with its title label.</summary>
    public static Node Screen(Node parent, string name, string title, string titleName = "title")
    {
        var screen = parent.AddChild(name, Canvas.Bounds);
        screen.SetActive(false);
        Title(screen, titleName, title, TitleRect);
        return screen;
    }

    public static Label Title(Node parent, string name, string text, Rect rect, float size = Theme.TitleSize) =>
        Text(parent, name, text, rect, size, Theme.Title, bold: true);

    public static Label Text(Node parent, string name, string text, Rect rect, float size = Theme.BodySize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = parent.AddChild(name, rect).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Theme.BodyText;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Bold = bold;
        return label;
    }

    public static Image Picture(Node parent, string name, Rect rect, Color color, float radius = 24, bool active = true)
    {
        var node = parent.AddChild(name, rect);
        node.SetActive(active);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A rounded button in the theme's colours, with a centred caption label when given one.</summary>
    public static Button Button(Node parent, string name, string? caption, Rect rect, string captionName = "caption")
    {
        var node = Picture(parent, name, rect, Theme.Button, Theme.Radius).Node!;
        if (caption is not null)
        {
            Text(node, captionName, caption, new Rect(0, 0, rect.Width, rect.Height), Theme.CaptionSize, Theme.Caption, bold: true);
        }

        return node.AddComponent<Button>();
    }

    /// <summary>A wide button centred on the canvas, its top at <paramref name="y"/>.</summary>
    public static Button WideButton(Node parent, string name, string caption, float y) =>
        Button(parent, name, caption, new Rect(190, y, 700, 150));

    public static Button Back(Node screen) => Button(screen, "back", "Back", BackRect);
}
