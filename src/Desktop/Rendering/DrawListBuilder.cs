using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Turns the node tree into draw commands, bottom first, reading it only: what each widget draws
/// (<see cref="Widget"/>), clip rects, and last the keyboard focus ring. Whatever lies wholly
/// outside the current clip is left out.
/// </summary>
internal static class DrawListBuilder
{
    /// <summary>Canvas pixels between a button's edge and its focus ring, and the ring's width.</summary>
    public const float RingGap = 4f;

    public const float RingWidth = 8f;

    /// <summary>A dark edge on both sides of the ring keeps it visible on light and dark screens alike.</summary>
    public static readonly Color RingHalo = new(0, 0, 0, 170);

    public static void Build(Runtime runtime, List<DrawCommand> output)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        var builder = new Builder(output);
        VisibleTree.Walk(runtime.DrawRoots, ref builder);
        if (runtime.Focus is { RingVisible: true, Current.Node: { } focused })
        {
            Ring(focused, runtime.Focus.RingColor, output);
        }
    }

    private static void Ring(Node node, Color color, List<DrawCommand> output)
    {
        var rect = node.CanvasRect;
        var radius = 0f;
        foreach (var component in node.Components)
        {
            if (component is Widget { OutlineRadius: { } r })
            {
                radius = r;
                break;
            }
        }

        var outer = RingGap + RingWidth;
        // An entry a list has scrolled partly away keeps its ring inside the list, halo included; one wholly away has none.
        var area = ClipAreaOf(node);
        if (area is { } a)
        {
            if (!rect.Overlaps(a))
            {
                return;
            }

            output.Add(DrawCommand.ClipTo(Grow(a, outer + RingWidth)));
        }

        output.Add(new DrawCommand(DrawKind.Outline, Grow(rect, outer + 2), RingHalo, radius + outer + 2, LineWidth: RingWidth + 4));
        output.Add(new DrawCommand(DrawKind.Outline, Grow(rect, outer), color, radius + outer, LineWidth: RingWidth));
        if (area is not null)
        {
            output.Add(DrawCommand.ClipTo(null));
        }
    }

    private static Rect? ClipAreaOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.CanvasClipArea is { } area)
            {
                return area;
            }
        }

        return null;
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    private readonly struct Builder(List<DrawCommand> output) : IVisibleNodeVisitor
    {
        private readonly WidgetPaint paint = new();

        public void Visit(Node node, Rect rect, Rect? clip) => paint.DrawNode(node, rect, output);

        public void ClipTo(Rect? clip) => output.Add(DrawCommand.ClipTo(clip));
    }
}
