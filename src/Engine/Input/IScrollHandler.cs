namespace AddonCatalogue.Engine.Input;

/// <summary>Receives wheel and touchpad scrolling over its node.</summary>
public interface IScrollHandler
{
    /// <param name="e">Delta is the scroll in canvas pixels, y-up like drag deltas (positive: content moves up).</param>
    void OnScroll(PointerEvent e);
}
