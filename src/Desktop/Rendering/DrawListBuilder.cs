using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Turns the node tree into draw commands, bottom first, reading it only: panels, images, labels,
/// a darker look for pressed buttons, and clip rects (nested clips intersect). Whatever lies wholly
/// outside the current clip is left out.
/// </summary>
internal static class DrawListBuilder
{
    /// <summary>How much of its colour a pressed button keeps.</summary>
    public const float PressedShade = 0.75f;

    public static readonly Color PressedOverlay = new(0, 0, 0, 64);

    public static void Build(Runtime runtime, List<DrawCommand> output)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var root in runtime.DrawRoots)
        {
            Visit(root, 0, 0, null, output);
        }
    }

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
        if (clip is not { } c || Overlaps(rect, c))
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
        var pressed = node.GetComponent<Button>() is { Pressed: true };
        var shaded = false;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Panel { Background.A: > 0 } panel:
                    output.Add(new DrawCommand(DrawKind.Fill, rect, Shade(panel.Background, pressed), panel.CornerRadius));
                    shaded = true;
                    break;
                case Image image when image.Color.A > 0 && image.FillAmount > 0:
                    output.Add(image.Sprite is { } sprite
                        ? new DrawCommand(DrawKind.Sprite, rect, Shade(image.Color, pressed), 0, sprite, image.FillAmount, image.PreserveAspect, FillFromRight: image.FillFromRight)
                        : new DrawCommand(DrawKind.Fill, Filled(rect, image), Shade(image.Color, pressed), image.CornerRadius));
                    shaded = true;
                    break;
                case Label { Text.Length: > 0, Color.A: > 0 } label:
                    output.Add(new DrawCommand(DrawKind.Text, rect, label.Color, Label: label));
                    break;
            }
        }

        if (pressed && !shaded)
        {
            output.Add(new DrawCommand(DrawKind.Fill, rect, PressedOverlay));
        }
    }

    private static Rect Filled(Rect rect, Image image)
    {
        var width = rect.Width * image.FillAmount;
        return image.FillFromRight ? rect with { X = rect.Right - width, Width = width } : rect with { Width = width };
    }

    private static Color Shade(Color color, bool pressed) =>
        pressed
            ? new Color((byte)(color.R * PressedShade), (byte)(color.G * PressedShade), (byte)(color.B * PressedShade), color.A)
            : color;

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
