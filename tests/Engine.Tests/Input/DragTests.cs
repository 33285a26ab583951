using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Input;

public class DragTests
{
    private readonly TestWorld world = new();
    private readonly Recorder left = new();
    private readonly Recorder right = new();

    public DragTests()
    {
        world.Start(root =>
        {
            var l = root.AddChild("left", new Rect(0, 0, 540, 1920));
            l.AddComponent(left);
            l.AddChild("picture", new Rect(100, 100, 300, 300)).AddComponent<Image>().RaycastTarget = true;
            root.AddChild("right", new Rect(540, 0, 540, 1920)).AddComponent(right);
        });
        world.Frames(1);
    }

    private InputState Input => world.Runtime.Input;

    [Fact]
    public void Press_becomes_a_drag_at_the_threshold_with_y_up_deltas_since_the_previous_event()
    {
        Input.QueuePointerDown(new(200, 1000));
        Input.QueuePointerMove(new(200, 995));
        world.Frames(1);
        Assert.Empty(left.Events);

        Input.QueuePointerMove(new(200, 980));
        Input.QueuePointerMove(new(230, 900));
        Input.QueuePointerUp(new(230, 890));
        world.Frames(1);

        Assert.Equal(
            [("begin", new Vector2(0, 15)), ("drag", new Vector2(0, 15)), ("drag", new Vector2(30, 80)), ("end", new Vector2(0, 10))],
            left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void Drag_start_from_automation_makes_every_move_a_drag_event()
    {
        Input.QueueDragStart(new(700, 1000));
        Input.QueuePointerMove(new(700, 999));
        Input.QueuePointerMove(new(701, 999));
        Input.QueuePointerUp(new(701, 999));
        world.Frames(1);

        Assert.Equal(
            [("begin", Vector2.Zero), ("drag", new Vector2(0, 1)), ("drag", new Vector2(1, 0)), ("end", Vector2.Zero)],
            right.Events);
        Assert.Empty(left.Events);
    }

    [Fact]
    public void Drag_on_a_child_without_handlers_reaches_the_nearest_ancestor_that_has_them()
    {
        Input.QueueDragStart(new(200, 200));
        Input.QueuePointerMove(new(200, 150));
        Input.QueuePointerUp(new(200, 150));
        world.Frames(1);

        Assert.Equal(["begin", "drag", "end"], left.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Drag_stays_with_the_node_it_began_on_when_the_pointer_leaves_it()
    {
        Input.QueueDragStart(new(500, 1000));
        Input.QueuePointerMove(new(800, 1000));
        Input.QueuePointerUp(new(800, 1000));
        world.Frames(1);

        Assert.Equal([("begin", Vector2.Zero), ("drag", new Vector2(300, 0)), ("end", Vector2.Zero)], left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void Drag_deltas_add_up_to_the_movement_across_frames()
    {
        Input.QueueDragStart(new(200, 1000));
        world.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            Input.QueuePointerMove(new(200, 1000 - (i * 20)));
            world.Frames(1);
        }

        Input.QueuePointerUp(new(200, 800));
        world.Frames(1);

        Assert.Equal(new Vector2(0, 200), left.Events.Aggregate(Vector2.Zero, (sum, e) => sum + e.Delta));
    }

    private sealed class Recorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<(string Kind, Vector2 Delta)> Events { get; } = [];

        public void OnBeginDrag(PointerEvent e) => Events.Add(("begin", e.Delta));

        public void OnDrag(PointerEvent e) => Events.Add(("drag", e.Delta));

        public void OnEndDrag(PointerEvent e) => Events.Add(("end", e.Delta));
    }
}
