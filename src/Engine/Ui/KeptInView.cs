namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// Keeps its node inside the part of the stage the window shows (<see cref="Runtime.View"/>),
/// where it fits there: a toast or a dialog over a stage taller than the window stays in sight
/// however far the stage is scrolled. It moves the node by its local position, so the rect stays
/// as its layout put it. One taller than the view goes to the stage's top, so that the least
/// scrolling brings the rest into sight.
/// </summary>
public sealed class KeptInView : Component, ITickHandler
{
    /// <summary>The space kept between the node and the view's edges, where there is room for it.</summary>
    public float Margin { get; init; } = 40;

    public void OnTick() => Follow();

    protected internal override void OnActivated() => Follow();

    private void Follow()
    {
        var node = Node!;
        var view = Runtime.View;
        var laid = node.CanvasRect.Offset(0, node.LocalPosition.Y);
        var margin = Math.Clamp((view.Height - laid.Height) / 2, 0, Margin);
        var lift = laid.Height > view.Height ? laid.Y - (Runtime.Stage.Y + Margin)
            : laid.Bottom > view.Bottom - margin ? laid.Bottom - (view.Bottom - margin)
            : laid.Y < view.Y + margin ? laid.Y - (view.Y + margin)
            : 0;
        node.LocalPosition = node.LocalPosition with { Y = lift };
    }
}
