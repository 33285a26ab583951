/*
 * Checks where a ModelView draws when another node, set as KeepClearOf, may lie over it. Each case
 * builds a page holding the view and the control, then asks FitRect for the area and paints the
 * view to see that the draw command uses the same one. Control rects are relative to the page,
 * which starts at y 100, while the expected rects are in canvas coordinates.
 */
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

/// <summary>A model view with a control laid over its rect draws the model clear of it, as large as it can.</summary>
public sealed class ModelViewTests
{
    private static readonly Rect Area = new(60, 100, 960, 310);

    private static readonly ModelTexture Texture = new(1, 1, new byte[4]);

    private readonly TestWorld world = new();

    /// <summary>
    /// Area spans x 60 to 1020. The 30 by 15 box fills its height at 620 wide, x 230 to 850, and so
    /// meets a control starting at 780; the part kept is 300 to 780, still centred on 540. The 50
    /// by 5 box is 96 high at full width, y 207 to 303, and meets a control ending at 210, so it
    /// moves to the band beginning there.
    /// </summary>
    public static TheoryData<string, ViewBox, Rect, bool, Rect> Cases() => new()
    {
        { "a tall model beside the control", new(0, 0, 20, 40), new(780, 20, 220, 90), true, Area },
        { "a control beside the rect", new(0, 0, 30, 15), new(990, 20, 220, 90), true, Area },
        { "a hidden control", new(0, 0, 30, 15), new(780, 20, 220, 90), false, Area },
        { "a wide model under the top-right control", new(0, 0, 30, 15), new(780, 20, 220, 90), true, new(300, 100, 480, 310) },
        { "a wide model under the top-left control", new(0, 0, 30, 15), new(80, 20, 220, 90), true, new(300, 100, 480, 310) },
        { "a flat model under the top-right control", new(0, 0, 50, 5), new(780, 20, 220, 90), true, new(60, 210, 960, 180) },
        { "a flat model over the bottom-right control", new(0, 0, 50, 5), new(780, 200, 220, 90), true, new(60, 120, 960, 180) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_model_is_drawn_in_the_largest_part_of_its_rect_clear_of_the_control(string what, ViewBox box, Rect control, bool shown, Rect drawnIn)
    {
        ModelView view = null!;
        world.Start(root =>
        {
            var page = root.AddChild("page", new Rect(0, 100, 1080, 1000));
            view = page.AddChild("model", Area with { Y = 0 }).AddComponent<ModelView>();
            var over = page.AddChild("walk", control);
            over.SetActive(shown);
            view.KeepClearOf = over;
            view.Frame = new ModelFrame(Texture, [], [], box);
        });

        Assert.Equal(drawnIn, view.FitRect(view.Node!.CanvasRect, box));
        var commands = new List<DrawCommand>();
        new WidgetPaint().DrawNode(view.Node!, view.Node!.CanvasRect, commands);
        Assert.True(commands.Single().Rect == drawnIn, what);
    }
}
