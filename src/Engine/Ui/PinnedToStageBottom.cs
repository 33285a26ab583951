namespace AddonCatalogue.Engine.Ui;

/// <summary>A layer built on the reference canvas for what sits at its bottom (a banner): on a wider stage it moves to the stage's bottom centre.</summary>
public sealed class PinnedToStageBottom : StageFollower
{
    protected override void Arrange(Rect stage) =>
        Node!.Rect = stage == Canvas.Bounds
            ? Canvas.Bounds
            : new Rect((stage.Width - Canvas.Width) / 2, stage.Height - Canvas.Height, Canvas.Width, Canvas.Height);
}
