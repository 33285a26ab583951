using System.Numerics;
using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A clipped area whose content moves up and down inside it: one step per drag event whatever
/// the size of the movement (or, when it follows the pointer, as far as the pointer moved), and
/// for the wheel a step for every step's worth turned one way (at least one). It goes from where
/// the content rests to where its end, and a margin below it, has come into view, and not at all
/// when the content fits. A thumb, when given, shows where.
/// </summary>
/// <remarks>
/// Without an <see cref="Area"/> the view is its whole node, which clips its children. With one,
/// the view is that part of its node and the content's nodes stay children of the node, so their
/// paths do not change: each is clipped by its own <see cref="Node.ClipArea"/>, and only while the
/// content overflows; until then the view takes no pointer and nothing differs from a plain list.
/// </remarks>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IScrollHandler, IPointerArea
{
    /// <summary>Free space kept under the end of the content when scrolled to the end.</summary>
    public const float EndMargin = 24f;

    private const float LeastThumb = 48f;

    /// <summary>The wheel's movement one way so far, and the steps taken for it.</summary>
    private float scrolled;
    private int stepped;
    private float offset;

    /// <summary>What scrolls: its nodes are children of this node and move together.</summary>
    public StackLayout? Content { get; set; }

    /// <summary>The part of the node, in its coordinates, where the content shows; null for all of it.</summary>
    public Rect? Area { get; set; }

    /// <summary>A drag moves the content as far as the pointer moved, instead of a step per event.</summary>
    public bool FollowsPointer { get; set; }

    /// <summary>Canvas pixels the content moves per step.</summary>
    public float StepSize { get; set; } = 20f;

    /// <summary>The scrollbar's thumb; its parent's rect is the track, shown only while there is somewhere to scroll.</summary>
    public Image? Thumb { get; set; }

    /// <summary>How far the content has moved up from where it rests.</summary>
    protected virtual float Position => offset;

    /// <summary>How far the content may move up from where it rests; null when that cannot be known.</summary>
    protected virtual float? Range
    {
        get
        {
            if (Content is null || Node is null)
            {
                return 0f;
            }

            var box = ViewHeight;
            var end = Content.Measure().Y;
            return end <= box ? 0f : end + EndMargin - box;
        }
    }

    private float ViewHeight => Area?.Height ?? Node!.Rect.Height;

    /// <summary>There is somewhere to scroll to, or its range cannot be known.</summary>
    public bool Overflows => Range is not { } range || range > 0f;

    /// <summary>How far the content has moved up from where it rests, in canvas pixels.</summary>
    public float Scrolled => Position;

    /// <summary>The content holds buttons, so the arrow keys move the focus over them rather than scroll.</summary>
    public bool HoldsButtons => Content?.Nodes.Any(n => n.SelfAndDescendants().Any(d => d.GetComponent<Button>() is not null)) == true;

    /// <summary>
    /// How far a key scrolls, in canvas pixels (positive shows what is further down): a wheel notch
    /// for the arrows, the view less a notch for the page keys, the whole way for Home and End (with
    /// a range to spare, as a glide the other way may still be under way; the ends hold).
    /// </summary>
    public float KeyScroll(Key key)
    {
        var page = Math.Max(InputState.WheelStep, ViewHeight - InputState.WheelStep);
        var whole = Range ?? page;
        return key switch
        {
            Key.Down => InputState.WheelStep,
            Key.Up => -InputState.WheelStep,
            Key.PageDown => page,
            Key.PageUp => -page,
            Key.End => whole + Math.Max(0f, whole - Position),
            Key.Home => -(whole + Math.Max(0f, Position)),
            _ => 0f,
        };
    }

    /// <summary>Puts the content in place inside the area, from its top, as wide as the area.</summary>
    public void Arrange()
    {
        if (Content is null || Node is null)
        {
            return;
        }

        Content.Arrange(Area ?? new Rect(0, 0, Node.Rect.Width, Content.Measure().Y));
        ClipContent();
    }

    /// <summary>Turns the area round within its node, for a screen laid out the other way.</summary>
    public void MirrorArea()
    {
        if (Area is { } area && Node is not null)
        {
            Area = area with { X = Node.Rect.Width - area.X - area.Width };
            ClipContent();
        }
    }

    public bool TakesPointer(Vector2? canvasPoint)
    {
        if (Area is not { } area)
        {
            return true;
        }

        return canvasPoint is { } point && Node is not null
            && area.Offset(Node.CanvasRect.X, Node.CanvasRect.Y).Contains(point) && Range > 0f;
    }

    /// <summary>Scrolls as little as shows the whole of <paramref name="node"/>, when it is one of the content's or inside one.</summary>
    /// <returns>Whether the node belongs to the content.</returns>
    public bool BringIntoView(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (Content is null || Node is null || !Holds(node))
        {
            return false;
        }

        var view = (Area ?? new Rect(0, 0, Node.Rect.Width, Node.Rect.Height)).Offset(Node.CanvasRect.X, Node.CanvasRect.Y);
        var rect = node.CanvasRect;
        var by = rect.Y < view.Y ? rect.Y - view.Y : Math.Max(0f, rect.Bottom - view.Bottom);
        MoveTo(Math.Clamp(offset + by, 0f, Range ?? 0f));
        ShowPosition();
        return true;
    }

    /// <summary>Back to where the content rests, at once.</summary>
    public void ScrollToStart()
    {
        MoveToStart();
        (scrolled, stepped) = (0f, 0);
        ShowPosition();
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        if (FollowsPointer)
        {
            MoveTo(Math.Clamp(offset + e.Delta.Y, 0f, Range ?? 0f));
        }
        else
        {
            TakeStep(up: e.Delta.Y > 0f);
        }

        ShowPosition();
    }

    /// <summary>A wheel or touchpad scroll, which may come in shares.</summary>
    public void OnScroll(PointerEvent e)
    {
        if (e.Delta.Y == 0f)
        {
            return;
        }

        if (MathF.Sign(e.Delta.Y) != MathF.Sign(scrolled))
        {
            (scrolled, stepped) = (0f, 0);
        }

        scrolled += e.Delta.Y;
        var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(scrolled) / StepSize));
        while (stepped < steps)
        {
            if (!TakeStep(up: scrolled > 0f))
            {
                // At the end: what comes next this way starts afresh.
                (scrolled, stepped) = (0f, 0);
                break;
            }

            stepped++;
        }

        ShowPosition();
    }

    protected internal override void OnCreated()
    {
        if (Area is null)
        {
            Node!.ClipChildren = true;
        }
    }

    protected internal override void OnActivated()
    {
        ClipContent();
        ShowPosition();
    }

    protected virtual void MoveToStart() => MoveTo(0f);

    /// <summary>One step up (content moves up) or down; the last step up stops at the end.</summary>
    /// <returns>Whether anything moved.</returns>
    protected virtual bool TakeStep(bool up)
    {
        var range = Range ?? 0f;
        if (Content is null || (up ? offset >= range : offset <= 0f))
        {
            return false;
        }

        MoveTo(up ? Math.Min(offset + StepSize, range) : Math.Max(offset - StepSize, 0f));
        return true;
    }

    private void MoveTo(float to)
    {
        if (Content is null)
        {
            return;
        }

        foreach (var node in Content.Nodes)
        {
            node.LocalPosition += new Vector3(0f, to - offset, 0f);
        }

        offset = to;
    }

    /// <summary>The node is one of the content's, or inside one.</summary>
    public bool Holds(Node node)
    {
        if (Content is null)
        {
            return false;
        }

        var nodes = Content.Nodes.ToHashSet();
        for (var n = node; n is not null; n = n.Parent)
        {
            if (nodes.Contains(n))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>With an area, the content is clipped to it while it overflows, and not otherwise.</summary>
    private void ClipContent()
    {
        if (Content is null || Area is not { } area)
        {
            return;
        }

        var clip = Range > 0f ? area : (Rect?)null;
        foreach (var node in Content.Nodes)
        {
            node.ClipArea = clip;
        }
    }

    private void ShowPosition()
    {
        if (Thumb?.Node is not { Parent: { } track } bar)
        {
            return;
        }

        var range = Range ?? 0f;
        track.SetActive(range > 0f);
        if (range <= 0f)
        {
            return;
        }

        var length = track.Rect.Height;
        var box = ViewHeight;
        var size = Math.Max(LeastThumb, length * box / (box + range));
        var at = Math.Clamp(Position / range, 0f, 1f);
        bar.Rect = bar.Rect with { Y = (length - size) * at, Height = size };
    }
}
