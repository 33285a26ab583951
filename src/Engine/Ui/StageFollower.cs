namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// Lays its node out again for the runtime's stage whenever that has changed: when the node is shown
/// and on each tick while it is, so a resize takes effect before the next draw.
/// </summary>
public abstract class StageFollower : Component, ITickHandler
{
    private Rect? applied;

    public void OnTick() => Follow();

    /// <summary>Lays out again even if the stage is the same, for a change the stage does not show (a language, a panel).</summary>
    public void Refresh()
    {
        applied = null;
        Follow();
    }

    protected internal override void OnActivated() => Follow();

    /// <summary>Places the node's subtree for <paramref name="stage"/>; <see cref="Canvas.Bounds"/> asks for the layout it was built with.</summary>
    protected abstract void Arrange(Rect stage);

    private void Follow()
    {
        if (Node?.Runtime is not { } runtime || applied == runtime.Stage)
        {
            return;
        }

        applied = runtime.Stage;
        Arrange(runtime.Stage);
    }
}
