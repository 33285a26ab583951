using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Skins;

/// <summary>
/// Moves a picture and the description block beneath it up or down, one fixed step per drag
/// event whatever the size of the movement. Sits on the node that receives the drag.
/// </summary>
public sealed class ScrollImage : Component, IBeginDragHandler, IDragHandler
{
    private const float UpperBound = 300f;
    private const float LowerBound = -250f;
    private static readonly Vector3 ImageStep = new(0f, 7f, 0f);
    private static readonly Vector3 TextStep = new(0f, 20f, 0f);

    public Image image = null!;
    public Image text = null!;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        var imageNode = image.Node!;
        var textNode = text.Node!;
        if (e.Delta.Y > 0f)
        {
            if (imageNode.LocalPosition.Y >= UpperBound)
            {
                return;
            }

            imageNode.LocalPosition += ImageStep;
            textNode.LocalPosition += TextStep;
        }
        else
        {
            if (imageNode.LocalPosition.Y <= LowerBound)
            {
                return;
            }

            imageNode.LocalPosition -= ImageStep;
            textNode.LocalPosition -= TextStep;
        }
    }
}
