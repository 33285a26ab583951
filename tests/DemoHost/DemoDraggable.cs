using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.DemoHost;

/// <summary>Follows the pointer while dragged, by moving its node's local position.</summary>
public sealed class DemoDraggable : Component, IDragHandler
{
    public void OnDrag(PointerEvent e)
    {
        if (Node is { } node)
        {
            node.LocalPosition += new Vector3(e.Delta, 0);
        }
    }
}
