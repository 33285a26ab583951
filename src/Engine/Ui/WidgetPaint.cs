namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// What the widgets of one node draw into: the node's canvas rect and the look of a button on it,
/// pressed (darker) or hovered (lighter). A button whose widgets shade nothing gets a plain overlay.
/// </summary>
public sealed class WidgetPaint
{
    /// <summary>How much of its colour a pressed button keeps.</summary>
    public const float PressedShade = 0.75f;

    /// <summary>How far a hovered button's colour goes towards white.</summary>
    public const float HoverLift = 0.18f;

    /// <summary>How far a selected button's edge goes towards white, and how far its face does.</summary>
    public const float SelectedEdgeLift = 0.4f;

    public const float SelectedFaceLift = 0.08f;

    public static readonly Color PressedOverlay = new(0, 0, 0, 64);

    public static readonly Color HoverOverlay = new(255, 255, 255, 40);

    private List<DrawCommand> output = [];
    private bool pressed;
    private bool hovered;
    private bool shaded;
    private bool control;

    public Rect Rect { get; private set; }

    /// <summary>The node is a button marked as the selected entry of its list.</summary>
    public bool Selected { get; private set; }

    public void Add(in DrawCommand command) => output.Add(control ? command with { Control = true } : command);

    /// <summary>A colour in the button look of the node; using it means the node shows that look itself.</summary>
    public Color Shade(Color color)
    {
        shaded = true;
        if (pressed)
        {
            return new Color((byte)(color.R * PressedShade), (byte)(color.G * PressedShade), (byte)(color.B * PressedShade), color.A);
        }

        return hovered ? Lifted(color, HoverLift) : color;
    }

    /// <summary>Draws the widgets of a node, in their order on it.</summary>
    public void DrawNode(Node node, Rect rect, List<DrawCommand> into)
    {
        ArgumentNullException.ThrowIfNull(node);
        output = into ?? throw new ArgumentNullException(nameof(into));
        var button = node.GetComponent<Button>();
        (Rect, pressed, hovered, shaded, control) = (rect, button is { Pressed: true }, button is { Hovered: true, Pressed: false }, false, button is not null);
        Selected = button is { Selected: true };
        foreach (var component in node.Components)
        {
            if (component is Widget widget)
            {
                widget.Draw(this);
            }
        }

        if ((pressed || hovered) && !shaded)
        {
            output.Add(new DrawCommand(DrawKind.Fill, rect, pressed ? PressedOverlay : HoverOverlay));
        }
    }

    /// <summary><paramref name="color"/> taken <paramref name="share"/> of the way towards white.</summary>
    public static Color Lifted(Color color, float share) =>
        new(Lift(color.R, share), Lift(color.G, share), Lift(color.B, share), color.A);

    private static byte Lift(byte channel, float share) => (byte)MathF.Round(channel + ((255 - channel) * share));
}
