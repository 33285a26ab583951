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
/// when everything fits. The thumb, when given, shows where in that range the text is.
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

            var block = text.Node!.Rect;
            var box = Node!.Rect.Height;
            var textBottom = block.Y + label.Rect.Y + measure.Measure(Description, label.Rect.Width).Height;
            return textBottom <= box ? 0f : Math.Max(textBottom + EndMargin - box, block.Y);
        }
    }

    /// <summary>The picture and the text back where they rest: each has moved its own step for every step of the text's.</summary>
    protected override void MoveToStart()
    {
        var steps = text.Node!.LocalPosition.Y / TextStep.Y;
        image.Node!.LocalPosition -= ImageStep * steps;
        text.Node.LocalPosition -= TextStep * steps;
    }

    protected override bool TakeStep(bool up)
    {
        var imageNode = image.Node!;
        var textNode = text.Node!;
        var range = Range;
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
}
