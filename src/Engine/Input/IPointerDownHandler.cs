namespace AddonCatalogue.Engine.Input;

/// <summary>Receives a press of the primary pointer on its node.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
