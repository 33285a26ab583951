using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

/// <summary>A dialog laid out on a stage taller than the window, with the window showing one part of it.</summary>
public sealed class KeptInViewTests
{
    private readonly TestWorld world = new();

    /// <summary>The view's top and height; the dialog's top and height; where it is drawn.</summary>
    [Theory]
    [InlineData(0, 1920, 800, 400, 800)]
    [InlineData(0, 1000, 800, 400, 560)]
    [InlineData(1000, 900, 800, 400, 1040)]
    [InlineData(300, 900, 800, 400, 760)]
    [InlineData(0, 420, 800, 400, 10)]
    [InlineData(0, 1000, 600, 1200, 40)]
    [InlineData(300, 1000, 600, 1200, 40)]
    public void A_node_that_fits_the_view_is_moved_into_it_and_one_taller_goes_to_the_stage_top(float viewTop, float viewHeight, float top, float height, float drawnAt)
    {
        var root = world.Start(r => r.AddChild("dialog", new Rect(100, top, 800, height)).AddComponent<KeptInView>());
        world.Runtime.SetStage(Canvas.Width, Canvas.Height);
        world.Runtime.SetView(new Rect(0, viewTop, Canvas.Width, viewHeight));
        world.Frames(1);

        var dialog = root.Require("dialog");
        Assert.Equal(drawnAt, dialog.CanvasRect.Y, 0.01f);
        Assert.Equal(top, dialog.Rect.Y);

        world.Runtime.SetView(new Rect(0, 0, Canvas.Width, Canvas.Height));
        world.Frames(1);
        Assert.Equal(top, dialog.CanvasRect.Y);
    }
}
