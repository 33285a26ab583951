using System.Numerics;
using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A clipped area whose content moves up and down inside it: one step per drag event whatever
/// the size of the movement, and for the wheel a step for every step's worth turned one way
/// (at least one). It goes from where the content rests to where its end, and a margin below it,
/// has come into view, and not at all when the content fits. A thumb, when given, shows where.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IScrollHandler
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

            var box = Node.Rect.Height;
            var end = Content.Measure().Y;
            return end <= box ? 0f : end + EndMargin - box;
        }
    }

    /// <summary>Puts the content in place inside the area, from its top, as wide as the area.</summary>
    public void Arrange()
    {
        if (Content is not null && Node is not null)
        {
            Content.Arrange(new Rect(0, 0, Node.Rect.Width, Content.Measure().Y));
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        TakeStep(up: e.Delta.Y > 0f);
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

    protected internal override void OnCreated() => Node!.ClipChildren = true;

    protected internal override void OnActivated() => ShowPosition();

    /// <summary>One step up (content moves up) or down; the last step up stops at the end.</summary>
    /// <returns>Whether anything moved.</returns>
    protected virtual bool TakeStep(bool up)
    {
        var range = Range ?? 0f;
        if (Content is null || (up ? offset >= range : offset <= 0f))
        {
            return false;
        }

        var to = up ? Math.Min(offset + StepSize, range) : Math.Max(offset - StepSize, 0f);
        foreach (var node in Content.Nodes)
        {
            node.LocalPosition += new Vector3(0f, to - offset, 0f);
        }

        offset = to;
        return true;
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
        var box = Node!.Rect.Height;
        var size = Math.Max(LeastThumb, length * box / (box + range));
        var at = Math.Clamp(Position / range, 0f, 1f);
        bar.Rect = bar.Rect with { Y = (length - size) * at, Height = size };
    }
}
