namespace AddonCatalogue.Engine.Input;

/// <summary>Receives the start of a drag that began on its node.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
