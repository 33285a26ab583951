using System.Numerics;

namespace AddonCatalogue.Engine.Ui;

/// <summary>A node as a layout item: it wants the size of its rect, and its rect is set where it goes.</summary>
public sealed class LayoutNode(Node node) : ILayoutItem
{
    public Node Node { get; } = node ?? throw new ArgumentNullException(nameof(node));

    public bool Collapsed => !Node.ActiveSelf;

    public Vector2 Measure() => new(Node.Rect.Width, Node.Rect.Height);

    public void Arrange(Rect rect) => Node.Rect = rect;
}
