using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Turns the node tree into draw commands, bottom first, reading it only: panels, images, labels,
/// a darker look for pressed buttons and a lighter one for the hovered button, clip rects (nested
/// clips intersect), and last the keyboard focus ring. Whatever lies wholly outside the current clip
/// is left out.
/// </summary>
internal static class DrawListBuilder
{
    /// <summary>How much of its colour a pressed button keeps.</summary>
    public const float PressedShade = 0.75f;

    /// <summary>How far a hovered button's colour goes towards white.</summary>
    public const float HoverLift = 0.18f;

    /// <summary>Canvas pixels between a button's edge and its focus ring, and the ring's width.</summary>
    public const float RingGap = 4f;

    public const float RingWidth = 8f;

    public static readonly Color PressedOverlay = new(0, 0, 0, 64);

    public static readonly Color HoverOverlay = new(255, 255, 255, 40);

    /// <summary>A dark edge on both sides of the ring keeps it visible on light and dark screens alike.</summary>
    public static readonly Color RingHalo = new(0, 0, 0, 170);

    public static void Build(Runtime runtime, List<DrawCommand> output)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var root in runtime.DrawRoots)
        {
            Visit(root, 0, 0, null, output);
        }

        if (runtime.Focus is { RingVisible: true, Current.Node: { } focused })
        {
            Ring(focused, runtime.Focus.RingColor, output);
        }
    }

    private static void Ring(Node node, Color color, List<DrawCommand> output)
    {
        var rect = node.CanvasRect;
        var radius = node.GetComponent<Image>()?.CornerRadius ?? node.GetComponent<Panel>()?.CornerRadius ?? 0;
        var outer = RingGap + RingWidth;
        output.Add(new DrawCommand(DrawKind.Outline, Grow(rect, outer + 2), RingHalo, radius + outer + 2, LineWidth: RingWidth + 4));
        output.Add(new DrawCommand(DrawKind.Outline, Grow(rect, outer), color, radius + outer, LineWidth: RingWidth));
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    private static void Visit(Node node, float parentX, float parentY, Rect? clip, List<DrawCommand> output)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var r = node.Rect;
        var p = node.LocalPosition;
        var x = parentX + r.X + p.X;
        var y = parentY + r.Y - p.Y;
        var rect = new Rect(x, y, r.Width, r.Height);
        if (clip is not { } c || rect.Overlaps(c))
        {
            Emit(node, rect, output);
        }

        if (node.Children.Count == 0)
        {
            return;
        }

        if (!node.ClipChildren)
        {
            foreach (var child in node.Children)
            {
                Visit(child, x, y, clip, output);
            }

            return;
        }

        var inner = clip is { } outer ? outer.Intersect(rect) : rect;
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            return;
        }

        output.Add(DrawCommand.ClipTo(inner));
        foreach (var child in node.Children)
        {
            Visit(child, x, y, inner, output);
        }

        output.Add(DrawCommand.ClipTo(clip));
    }

    private static void Emit(Node node, Rect rect, List<DrawCommand> output)
    {
        var button = node.GetComponent<Button>();
        var pressed = button is { Pressed: true };
        var hovered = button is { Hovered: true, Pressed: false };
        var shaded = false;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Panel { Background.A: > 0 } panel:
                    output.Add(new DrawCommand(DrawKind.Fill, rect, Shade(panel.Background, pressed, hovered), panel.CornerRadius));
                    shaded = true;
                    break;
                case Image image when image.Color.A > 0 && image.FillAmount > 0:
                    output.Add(image.Sprite is { } sprite
                        ? new DrawCommand(DrawKind.Sprite, rect, Shade(image.Color, pressed, hovered), 0, sprite, image.FillAmount, image.PreserveAspect, FillFromRight: image.FillFromRight)
                        : new DrawCommand(DrawKind.Fill, Filled(rect, image), Shade(image.Color, pressed, hovered), image.CornerRadius));
                    shaded = true;
                    break;
                case Label { Text.Length: > 0, Color.A: > 0 } label:
                    output.Add(new DrawCommand(DrawKind.Text, rect, label.Color, Label: label));
                    break;
            }
        }

        if ((pressed || hovered) && !shaded)
        {
            output.Add(new DrawCommand(DrawKind.Fill, rect, pressed ? PressedOverlay : HoverOverlay));
        }
    }

    private static Rect Filled(Rect rect, Image image)
    {
        var width = rect.Width * image.FillAmount;
        return image.FillFromRight ? rect with { X = rect.Right - width, Width = width } : rect with { Width = width };
    }

    private static Color Shade(Color color, bool pressed, bool hovered)
    {
        if (pressed)
        {
            return new Color((byte)(color.R * PressedShade), (byte)(color.G * PressedShade), (byte)(color.B * PressedShade), color.A);
        }

        return hovered ? new Color(Lift(color.R), Lift(color.G), Lift(color.B), color.A) : color;
    }

    private static byte Lift(byte channel) => (byte)MathF.Round(channel + ((255 - channel) * HoverLift));
}
