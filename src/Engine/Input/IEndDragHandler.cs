namespace AddonCatalogue.Engine.Input;

/// <summary>Receives the end of a drag that began on its node.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
