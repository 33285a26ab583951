using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Platform.Overlays;

/// <summary>Builds the nodes of the local layers' overlays: plain UI nodes on the runtime's overlay layer.</summary>
internal static class OverlayUi
{
    public static readonly Color Ink = new(33, 33, 33);
    public static readonly Color Paper = new(250, 250, 250);
    public static readonly Color Accent = new(46, 125, 50);
    public static readonly Color Dim = new(0, 0, 0, 170);

    /// <summary>The catalogue app's own look, for overlays that stand in for a part of the app.</summary>
    public static readonly Color AppCard = new(34, 44, 58);
    public static readonly Color AppText = new(236, 240, 244);
    public static readonly Color AppButton = new(79, 195, 189);

    /// <summary>The app's buttons: a dark face inside an edge of the button colour, the caption in the theme's caption colour.</summary>
    public static readonly Color AppButtonFace = new(10, 38, 40);
    public static readonly Color AppCaption = new(0, 222, 26);

    /// <summary>A full-window node whose background catches every press, so nothing beneath gets it.</summary>
    public static Node Screen(string name, Color background)
    {
        var node = new Node(name, Canvas.Bounds);
        node.AddComponent(new Panel { Background = background.A == 0 ? background.WithAlpha(1) : background });
        node.AddComponent<CentredOnStage>();
        return node;
    }

    public static Node Box(Node parent, string name, Rect rect, Color color, float cornerRadius = 0)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent(new Panel { Background = color, CornerRadius = cornerRadius });
        return node;
    }

    public static Image Picture(Node parent, string name, Rect rect, string spritePath)
    {
        var node = parent.AddChild(name, rect);
        return node.AddComponent(new Image { Sprite = new Sprite(spritePath), PreserveAspect = true, RaycastTarget = true });
    }

    public static Label Text(Node parent, string name, Rect rect, string text, float size, Color color, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var node = parent.AddChild(name, rect);
        return node.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Align = align,
            VerticalAlign = VerticalAlign.Middle,
            Bold = bold,
        });
    }

    /// <summary>A button in the app's one style, as the dialogs that stand in for part of the app show them.</summary>
    public static Button AppStyled(Node parent, string name, Rect rect, string caption, Action onClick)
    {
        var button = Button(parent, name, rect, caption, AppButton, AppCaption, onClick);
        var image = button.Node!.RequireComponent<Image>();
        image.Face = AppButtonFace;
        image.EdgeWidth = 8;
        return button;
    }

    /// <summary>A coloured button with a centred caption in a child node named "label".</summary>
    public static Button Button(Node parent, string name, Rect rect, string caption, Color background, Color captionColor, Action onClick)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent(new Image { Color = background, CornerRadius = Math.Min(rect.Height / 2, 36), RaycastTarget = true });
        var button = node.AddComponent(new Button()).OnClick(onClick);
        Text(node, "label", new Rect(0, 0, rect.Width, rect.Height), caption, Math.Min(44, rect.Height * 0.45f), captionColor, bold: true);
        return button;
    }
}
