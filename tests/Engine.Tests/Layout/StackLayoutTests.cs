using System.Numerics;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

public sealed class StackLayoutTests
{
    private static readonly Rect Area = new(10, 20, 400, 300);

    /// <summary>Two items, 100 x 50 and 200 x 30, laid out in <see cref="Area"/>.</summary>
    public static TheoryData<StackDirection, StackAlign, float, float, Rect[], Vector2> Cases() => new()
    {
        { StackDirection.Vertical, StackAlign.Start, 10, 0, [new(10, 20, 100, 50), new(10, 80, 200, 30)], new(200, 90) },
        { StackDirection.Vertical, StackAlign.Center, 0, 0, [new(160, 20, 100, 50), new(110, 70, 200, 30)], new(200, 80) },
        { StackDirection.Vertical, StackAlign.End, 0, 5, [new(305, 25, 100, 50), new(205, 75, 200, 30)], new(210, 90) },
        { StackDirection.Vertical, StackAlign.Stretch, 10, 5, [new(15, 25, 390, 50), new(15, 85, 390, 30)], new(210, 100) },
        { StackDirection.Horizontal, StackAlign.Start, 10, 0, [new(10, 20, 100, 50), new(120, 20, 200, 30)], new(310, 50) },
        { StackDirection.Horizontal, StackAlign.Center, 0, 5, [new(15, 145, 100, 50), new(115, 155, 200, 30)], new(310, 60) },
        { StackDirection.Horizontal, StackAlign.End, 0, 0, [new(10, 270, 100, 50), new(110, 290, 200, 30)], new(300, 50) },
        { StackDirection.Horizontal, StackAlign.Stretch, 20, 5, [new(15, 25, 100, 290), new(135, 25, 200, 290)], new(330, 60) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Items_are_measured_then_placed_one_after_another(StackDirection direction, StackAlign align, float spacing, float padding, Rect[] expected, Vector2 size)
    {
        var (a, b) = (new Node("a", new Rect(0, 0, 100, 50)), new Node("b", new Rect(0, 0, 200, 30)));
        var stack = new StackLayout { Direction = direction, Align = align, Spacing = spacing, Padding = Padding.All(padding) }.Add(a).Add(b);

        Assert.Equal(size, stack.Measure());
        stack.Arrange(Area);

        Assert.Equal(expected, new[] { a.Rect, b.Rect });
    }

    [Fact]
    public void A_hidden_node_takes_no_room_and_keeps_its_rect()
    {
        var nodes = new[] { new Node("a", new Rect(0, 0, 100, 50)), new Node("hidden", new Rect(5, 5, 100, 70)), new Node("c", new Rect(0, 0, 100, 50)) };
        nodes[1].SetActive(false);
        var stack = new StackLayout { Spacing = 10 };
        foreach (var node in nodes)
        {
            stack.Add(node);
        }

        Assert.Equal(new Vector2(100, 110), stack.Measure());
        stack.Arrange(Area);

        Assert.Equal([new(10, 20, 100, 50), new(5, 5, 100, 70), new(10, 80, 100, 50)], nodes.Select(n => n.Rect));
        Assert.True(new StackLayout().Add(nodes[1]).Collapsed);
    }

    [Fact]
    public void Rows_in_a_centred_column_make_a_grid_whose_short_last_row_sits_in_the_middle()
    {
        var items = Enumerable.Range(1, 5).Select(i => new Node($"item-{i}", new Rect(0, 0, 300, 600))).ToArray();
        var rows = new StackLayout { Spacing = 40, Align = StackAlign.Center, Padding = new Padding(0, 10, 0, 0) };
        rows.Add(new StackLayout { Direction = StackDirection.Horizontal, Spacing = 30 }.Add(items[0]).Add(items[1]).Add(items[2]));
        rows.Add(new StackLayout { Direction = StackDirection.Horizontal, Spacing = 30 }.Add(items[3]).Add(items[4]));

        Assert.Equal(new Vector2(960, 1250), rows.Measure());
        rows.Arrange(new Rect(0, 300, 1080, 1400));

        Assert.Equal([(60, 310), (390, 310), (720, 310), (225, 950), (555, 950)], items.Select(n => (n.Rect.X, n.Rect.Y)));
        Assert.Equal(items, rows.Nodes);
    }
}
