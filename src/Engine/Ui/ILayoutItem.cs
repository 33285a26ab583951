using System.Numerics;

namespace AddonCatalogue.Engine.Ui;

/// <summary>Something a layout places: asked for its size first, then given its rect.</summary>
public interface ILayoutItem
{
    /// <summary>Takes no room, as a hidden node.</summary>
    bool Collapsed { get; }

    /// <summary>The size it wants, in canvas pixels.</summary>
    Vector2 Measure();

    /// <summary>Puts it at <paramref name="rect"/>, in the coordinates of the parent node its layout works in.</summary>
    void Arrange(Rect rect);
}
