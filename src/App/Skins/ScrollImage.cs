using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>
/// Moves a picture and the description block beneath it up or down, one fixed step per drag
/// event whatever the size of the movement: the picture by a small step, the block by a larger
/// one, so the block slides over the picture. Sits on the node that receives the drag.
/// </summary>
/// <remarks>
/// Given the <see cref="Description"/> label and a text measure, the steps also stay inside what
/// the text needs: from where it rests (picture shown whole, text from its first line) up to
/// where its last line has come into the clip and the block covers the picture, and not at all
/// when everything fits. The thumb, when given, shows where in that range the text is. A text
/// longer than its box grows the box and the block with it, so every line is drawn, and goes on
/// scrolling once the picture has gone as far as it goes.
/// </remarks>
public sealed class ScrollImage : ScrollView
{
    private const float UpperBound = 300f;
    private const float LowerBound = -250f;
    private static readonly Vector3 ImageStep = new(0f, 7f, 0f);
    private static readonly Vector3 TextStep = new(0f, 20f, 0f);

    public Image image = null!;
    public Image text = null!;

    /// <summary>The label inside <see cref="text"/> whose laid-out height bounds the scrolling.</summary>
    public Label? Description { get; set; }

    /// <summary>Steps the text has taken up while the picture held at its bound.</summary>
    private int heldSteps;

    /// <summary>The description's and the block's heights as laid out, which a longer text outgrows.</summary>
    private (float Label, float Block)? least;

    public ScrollImage() => StepSize = TextStep.Y;

    protected override float Position => text.Node!.LocalPosition.Y;

    /// <summary>How far up the text block may go from where it rests; null when the text cannot be measured.</summary>
    protected override float? Range
    {
        get
        {
            if (Description?.Node is not { } label || Runtime.Platform.TextMeasure is not { } measure)
            {
                return null;
            }

            var height = measure.Measure(Description, label.Rect.Width).Height;
            Fit(label, height);
            var block = text.Node!.Rect;
            var box = Node!.Rect.Height;
            var textBottom = block.Y + label.Rect.Y + height;
            return textBottom <= box ? 0f : Math.Max(textBottom + EndMargin - box, block.Y);
        }
    }

    /// <summary>The description's box as tall as its text where that is taller, and the block round it, keeping its margin below.</summary>
    private void Fit(Node label, float height)
    {
        var block = text.Node!;
        least ??= (label.Rect.Height, block.Rect.Height);
        var (leastLabel, leastBlock) = least.Value;
        var fitted = Math.Max(leastLabel, MathF.Ceiling(height));
        if (fitted != label.Rect.Height)
        {
            label.Rect = label.Rect with { Height = fitted };
            block.Rect = block.Rect with { Height = leastBlock + fitted - leastLabel };
        }
    }

    /// <summary>The picture and the text back where they rest: each has moved its own step for every step of the text's, but for those the picture held.</summary>
    protected override void MoveToStart()
    {
        var steps = text.Node!.LocalPosition.Y / TextStep.Y;
        image.Node!.LocalPosition -= ImageStep * (steps - heldSteps);
        text.Node.LocalPosition -= TextStep * steps;
        heldSteps = 0;
    }

    protected override bool TakeStep(bool up)
    {
        var imageNode = image.Node!;
        var textNode = text.Node!;
        var range = Range;
        if (up)
        {
            if (range is { } r && textNode.LocalPosition.Y >= r)
            {
                return false;
            }

            if (imageNode.LocalPosition.Y >= UpperBound)
            {
                if (range is null)
                {
                    return false;
                }

                heldSteps++;
            }
            else
            {
                imageNode.LocalPosition += ImageStep;
            }

            textNode.LocalPosition += TextStep;
        }
        else
        {
            if (heldSteps > 0)
            {
                heldSteps--;
            }
            else if (imageNode.LocalPosition.Y <= LowerBound || (range is not null && textNode.LocalPosition.Y <= 0f))
            {
                return false;
            }
            else
            {
                imageNode.LocalPosition -= ImageStep;
            }

            textNode.LocalPosition -= TextStep;
        }

        return true;
    }
}
