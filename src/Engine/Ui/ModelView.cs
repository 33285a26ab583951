namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A model drawn in 3D inside its node's rect; whoever poses it hands it a new frame. A control
/// laid over the rect (<see cref="KeepClearOf"/>) is kept off the model: when the frame's box would
/// reach under it, the box is drawn smaller, in the rect's middle where that costs little.
/// </summary>
public sealed class ModelView : Widget
{
    private ModelFrame? frame;
    private Node? keepClearOf;

    public ModelFrame? Frame
    {
        get => frame;
        set => Set(ref frame, value);
    }

    /// <summary>A node over the rect that the model never goes under while it is shown.</summary>
    public Node? KeepClearOf
    {
        get => keepClearOf;
        set => Set(ref keepClearOf, value);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> (the node's, on the canvas) the frame's view box is fitted
    /// into: the whole of it, or, when the box would reach under <see cref="KeepClearOf"/>, the part
    /// clear of it that shows the box largest: the narrower or the shorter middle part that stops
    /// short of it, else a band across the rect past it.
    /// </summary>
    public Rect FitRect(Rect rect, ViewBox view)
    {
        if (keepClearOf is not { ActiveInHierarchy: true } other || other.CanvasRect.Intersect(rect) is not { Width: > 0, Height: > 0 } over)
        {
            return rect;
        }

        var (cx, cy) = (rect.Center.X, rect.Center.Y);
        var scale = view.Scale(rect.Width, rect.Height);
        var (halfWidth, halfHeight) = (view.Width * scale / 2, view.Height * scale / 2);
        if (!new Rect(cx - halfWidth, cy - halfHeight, 2 * halfWidth, 2 * halfHeight).Overlaps(over))
        {
            return rect;
        }

        // How far from the middle the box may reach beside the control, and above or below it.
        var across = Math.Max(over.X >= cx ? over.X - cx : cx - over.Right, 0);
        var upDown = Math.Max(over.Y >= cy ? over.Y - cy : cy - over.Bottom, 0);
        Span<Rect> parts =
        [
            new(cx - across, rect.Y, 2 * across, rect.Height),
            new(rect.X, cy - upDown, rect.Width, 2 * upDown),

            // Off the middle, for a model too flat for either: the whole width past the control, as far
            // from the rect's other edge as the control is from its own.
            over.Y - rect.Y <= rect.Bottom - over.Bottom
                ? rect with { Y = over.Bottom, Height = rect.Bottom - (over.Y - rect.Y) - over.Bottom }
                : rect with { Y = rect.Y + (rect.Bottom - over.Bottom), Height = over.Y - rect.Y - (rect.Bottom - over.Bottom) },
        ];
        var best = parts[0];
        foreach (var part in parts[1..])
        {
            if (view.Scale(part.Width, part.Height) > view.Scale(best.Width, best.Height))
            {
                best = part;
            }
        }

        return best;
    }

    protected internal override void Draw(WidgetPaint paint)
    {
        if (Frame is { } shown)
        {
            paint.Add(new DrawCommand(DrawKind.Model, FitRect(paint.Rect, shown.View), Color.White, Model: shown));
        }
    }
}
