using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>
/// Moves a picture and the description block beneath it up or down, one fixed step per drag
/// event whatever the size of the movement. Sits on the node that receives the drag.
/// </summary>
/// <remarks>
/// Given the <see cref="description"/> label and a text measure, the steps also stay inside what
/// the text needs: from where it rests (picture shown whole, text from its first line) up to
/// where its last line has come into the clip and the block covers the picture, and not at all
/// when everything fits. The <see cref="thumb"/>, when given, shows where in that range the text is.
/// </remarks>
public sealed class ScrollImage : Component, IBeginDragHandler, IDragHandler, IScrollHandler
{
    private const float UpperBound = 300f;
    private const float LowerBound = -250f;

    /// <summary>Free space kept under the last line when scrolled to the end.</summary>
    private const float EndMargin = 24f;

    private const float LeastThumb = 48f;
    private static readonly Vector3 ImageStep = new(0f, 7f, 0f);
    private static readonly Vector3 TextStep = new(0f, 20f, 0f);

    public Image image = null!;
    public Image text = null!;

    /// <summary>The label inside <see cref="text"/> whose laid-out height bounds the scrolling.</summary>
    public Label? description;

    /// <summary>The wheel's movement one way so far, and the steps taken for it.</summary>
    private float scrolled;
    private int stepped;

    /// <summary>The scrollbar's thumb; its parent's rect is the track.</summary>
    public Image? thumb;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        Step(up: e.Delta.Y > 0f);
        ShowPosition();
    }

    /// <summary>
    /// A wheel or touchpad scroll, which may come in shares: a step for every text step's worth of
    /// movement this way so far, at least one.
    /// </summary>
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
        var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(scrolled) / TextStep.Y));
        while (stepped < steps)
        {
            if (!Step(up: scrolled > 0f))
            {
                // At the end: what comes next this way starts afresh.
                (scrolled, stepped) = (0f, 0);
                break;
            }

            stepped++;
        }

        ShowPosition();
    }

    protected override void OnActivated() => ShowPosition();

    /// <returns>Whether anything moved.</returns>
    private bool Step(bool up)
    {
        var imageNode = image.Node!;
        var textNode = text.Node!;
        var range = TextRange();
        if (up)
        {
            if (imageNode.LocalPosition.Y >= UpperBound || (range is { } r && textNode.LocalPosition.Y >= r))
            {
                return false;
            }

            imageNode.LocalPosition += ImageStep;
            textNode.LocalPosition += TextStep;
        }
        else
        {
            if (imageNode.LocalPosition.Y <= LowerBound || (range is not null && textNode.LocalPosition.Y <= 0f))
            {
                return false;
            }

            imageNode.LocalPosition -= ImageStep;
            textNode.LocalPosition -= TextStep;
        }

        return true;
    }

    /// <summary>
    /// How far up the text block may go from where it rests; null when the text cannot be measured.
    /// </summary>
    private float? TextRange()
    {
        if (description?.Node is not { } label || Runtime.Platform.TextMeasure is not { } measure)
        {
            return null;
        }

        var block = text.Node!.Rect;
        var box = Node!.Rect.Height;
        var textBottom = block.Y + label.Rect.Y + measure.Measure(description, label.Rect.Width).Height;
        return textBottom <= box ? 0f : Math.Max(textBottom + EndMargin - box, block.Y);
    }

    private void ShowPosition()
    {
        if (thumb?.Node is not { Parent: { } track } bar)
        {
            return;
        }

        var range = TextRange() ?? 0f;
        track.SetActive(range > 0f);
        if (range <= 0f)
        {
            return;
        }

        var length = track.Rect.Height;
        var box = Node!.Rect.Height;
        var size = Math.Max(LeastThumb, length * box / (box + range));
        var at = Math.Clamp(text.Node!.LocalPosition.Y / range, 0f, 1f);
        bar.Rect = bar.Rect with { Y = (length - size) * at, Height = size };
    }
}
