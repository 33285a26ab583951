namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A full-window screen built on the reference canvas: on a wider stage its node and every
/// full-canvas node inside it (backdrops, nested screens) fill the stage, and whatever else it shows
/// keeps its size, centred on the stage. A full-canvas node that clips its children keeps the
/// canvas's size too, so what it clipped stays clipped.
/// </summary>
public sealed class CentredOnStage : StageFollower
{
    private readonly SavedRects rects = new();

    protected override void Arrange(Rect stage)
    {
        rects.Restore();
        if (stage == Canvas.Bounds)
        {
            return;
        }

        var dx = (stage.Width - Canvas.Width) / 2;
        var dy = (stage.Height - Canvas.Height) / 2;
        Fill(Node!, stage, dx, dy);
    }

    private void Fill(Node node, Rect stage, float dx, float dy)
    {
        rects.Move(node, stage with { X = node.Rect.X, Y = node.Rect.Y });
        foreach (var child in node.Children)
        {
            if (child.Rect == Canvas.Bounds && !child.ClipChildren)
            {
                Fill(child, stage, dx, dy);
            }
            else
            {
                rects.Move(child, child.Rect.Offset(dx, dy));
            }
        }
    }
}
