using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.DemoHost;

/// <summary>Scrolls its content with the wheel, from the top down to where the content's end shows.</summary>
public sealed class DemoScrollArea : Component, IScrollHandler
{
    public Node? Content { get; set; }

    /// <summary>How far the content can move up, in canvas pixels.</summary>
    public float Range { get; set; }

    public void OnScroll(PointerEvent e)
    {
        if (Content is null)
        {
            return;
        }

        var y = Math.Clamp(Content.LocalPosition.Y + e.Delta.Y, 0, Range);
        Content.LocalPosition = new Vector3(0, y, 0);
    }
}
