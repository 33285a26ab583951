namespace AddonCatalogue.Engine.Input;

/// <summary>Receives every movement of a drag that began on its node.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
