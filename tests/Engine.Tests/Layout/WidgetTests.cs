using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

/// <summary>
/// A widget kind declared in one class is drawn, hit and given the focus like the built-in ones,
/// through the one walk over what shows.
/// </summary>
public sealed class WidgetTests
{
    private static readonly Color Ink = new(200, 100, 40);

    private readonly TestWorld world = new();

    [Fact]
    public void A_new_widget_kind_is_drawn_inside_its_clip_and_hit_with_nothing_else_to_change()
    {
        var scene = world.Start(root =>
        {
            var area = root.AddChild("area", new Rect(100, 100, 400, 300));
            area.ClipChildren = true;
            area.AddChild("inside", new Rect(20, 20, 100, 100)).AddComponent<Marker>();
            area.AddChild("outside", new Rect(20, 400, 100, 100)).AddComponent<Marker>();
            root.AddChild("after", new Rect(600, 100, 100, 100)).AddComponent<Marker>().Catches = false;
        });

        Assert.Equal(
            [
                DrawCommand.ClipTo(new Rect(100, 100, 400, 300)),
                new DrawCommand(DrawKind.Fill, new Rect(120, 120, 100, 100), Ink),
                DrawCommand.ClipTo(null),
                new DrawCommand(DrawKind.Fill, new Rect(600, 100, 100, 100), Ink),
            ],
            Draw());
        Assert.Same(scene.Require("area/inside"), world.Runtime.HitTest(new(150, 150)));
        Assert.Null(world.Runtime.HitTest(new(650, 150)));
    }

    [Fact]
    public void A_pressed_button_darkens_what_its_widgets_shade_or_else_gets_an_overlay_on_top()
    {
        world.Start(root =>
        {
            var shaded = root.AddChild("shaded", new Rect(0, 0, 100, 100));
            shaded.AddComponent<Button>().Pressed = true;
            shaded.AddComponent<Marker>();
            var plain = root.AddChild("plain", new Rect(0, 200, 100, 100));
            plain.AddComponent<Button>().Pressed = true;
            plain.AddComponent(new Label { Text = "go" });
        });

        var commands = Draw();

        Assert.Equal(new Color(150, 75, 30), commands[0].Color);
        Assert.Equal([DrawKind.Fill, DrawKind.Text, DrawKind.Fill], commands.Select(c => c.Kind));
        Assert.Equal(WidgetPaint.PressedOverlay, commands[2].Color);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextAlign.Right)]
    [InlineData(TextAlign.Right, TextAlign.Left)]
    [InlineData(TextAlign.Start, TextAlign.Start)]
    [InlineData(TextAlign.Center, TextAlign.Center)]
    public void Mirrored_widgets_turn_round_only_what_follows_the_reading_side(TextAlign align, TextAlign mirrored)
    {
        var label = new Label { Align = align };
        var bar = new Image { FillAmount = 0.5f };

        label.Mirror();
        bar.Mirror();

        Assert.Equal(mirrored, label.Align);
        Assert.True(bar.FillFromRight);
    }

    /// <summary>The dump's fields come from the widgets themselves: the first of a kind speaks, and an image's colour wins over a label's in either order.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_node_reports_what_its_widgets_show_whatever_their_order(bool labelFirst)
    {
        var node = new Node("both");
        var label = new Label { Text = "caption", Color = Ink };
        var image = new Image { Color = new Color(1, 2, 3), FillAmount = 0.25f };
        foreach (var widget in labelFirst ? new Widget[] { label, image } : [image, label])
        {
            node.AddComponent(widget);
        }

        node.AddComponent(new Label { Text = "second" });
        node.AddComponent<Marker>();

        var fields = WidgetFields.Of(node);

        Assert.Equal(("caption", new Color(1, 2, 3), 0.25f), (fields.Text, fields.Color, fields.Fill));
        var bare = new Node("bare");
        bare.AddComponent<Marker>();
        var nothing = WidgetFields.Of(bare);
        Assert.True(nothing is { Text: null, Color: null, Fill: null });
    }

    private List<DrawCommand> Draw()
    {
        var recorder = new Recorder([]);
        VisibleTree.Walk(world.Runtime.DrawRoots, ref recorder);
        return recorder.Commands;
    }

    private sealed class Marker : Widget
    {
        public bool Catches { get; set; } = true;

        public override bool CatchesPointer => Catches;

        protected internal override void Draw(WidgetPaint paint) =>
            paint.Add(new DrawCommand(DrawKind.Fill, paint.Rect, paint.Shade(Ink)));
    }

    private readonly struct Recorder(List<DrawCommand> commands) : IVisibleNodeVisitor
    {
        private readonly WidgetPaint paint = new();

        public List<DrawCommand> Commands => commands;

        public void Visit(Node node, Rect rect, Rect? clip) => paint.DrawNode(node, rect, commands);

        public void ClipTo(Rect? clip) => commands.Add(DrawCommand.ClipTo(clip));
    }
}
