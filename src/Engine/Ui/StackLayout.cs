using System.Numerics;

namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// Items one after another, top to bottom or left to right, with space between them and inside
/// the edges. First every item is measured, then each is given its rect in turn. The items are
/// nodes of one parent (or stacks of them), so a stack adds no node to the tree and no step to any
/// path; it places them when <see cref="Arrange"/> is called, and hidden nodes take no room then.
/// </summary>
public sealed class StackLayout : ILayoutItem
{
    private readonly List<ILayoutItem> items = [];

    public StackDirection Direction { get; init; }

    /// <summary>Canvas pixels between one item and the next.</summary>
    public float Spacing { get; init; }

    public Padding Padding { get; init; }

    /// <summary>Where the items sit across the direction.</summary>
    public StackAlign Align { get; init; }

    public IReadOnlyList<ILayoutItem> Items => items;

    /// <summary>Nothing in it takes room.</summary>
    public bool Collapsed => items.TrueForAll(i => i.Collapsed);

    /// <summary>Every node it places, those of nested stacks included, in order.</summary>
    public IEnumerable<Node> Nodes =>
        items.SelectMany(i => i switch
        {
            LayoutNode n => [n.Node],
            StackLayout s => s.Nodes,
            _ => [],
        });

    public StackLayout Add(Node node) => Add(new LayoutNode(node));

    public StackLayout Add(ILayoutItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        items.Add(item);
        return this;
    }

    public Vector2 Measure()
    {
        var (along, across, count) = (0f, 0f, 0);
        foreach (var item in items)
        {
            if (item.Collapsed)
            {
                continue;
            }

            var (length, thickness) = Split(item.Measure());
            along += length;
            across = Math.Max(across, thickness);
            count++;
        }

        along += Spacing * Math.Max(0, count - 1);
        return Direction == StackDirection.Vertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    public void Arrange(Rect rect)
    {
        var inner = new Rect(rect.X + Padding.Left, rect.Y + Padding.Top, rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var vertical = Direction == StackDirection.Vertical;
        var at = vertical ? inner.Y : inner.X;
        var room = vertical ? inner.Width : inner.Height;
        foreach (var item in items)
        {
            if (item.Collapsed)
            {
                continue;
            }

            var (length, thickness) = Split(item.Measure());
            var size = Align == StackAlign.Stretch ? room : thickness;
            var offset = Align switch
            {
                StackAlign.Center => (room - size) / 2,
                StackAlign.End => room - size,
                _ => 0,
            };
            item.Arrange(vertical
                ? new Rect(inner.X + offset, at, size, length)
                : new Rect(at, inner.Y + offset, length, size));
            at += length + Spacing;
        }
    }

    /// <summary>A size as its length along the direction and its thickness across it.</summary>
    private (float Length, float Thickness) Split(Vector2 size) =>
        Direction == StackDirection.Vertical ? (size.Y, size.X) : (size.X, size.Y);
}
