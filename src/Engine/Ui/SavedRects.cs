namespace AddonCatalogue.Engine.Ui;

/// <summary>The rects nodes were built with, kept the first time a layout moves them, so they can be put back exactly.</summary>
public sealed class SavedRects
{
    private readonly Dictionary<Node, Rect> built = [];

    /// <summary>The nodes moved since the last <see cref="Restore"/>.</summary>
    public IEnumerable<Node> Nodes => built.Keys;

    public void Move(Node node, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(node);
        built.TryAdd(node, node.Rect);
        node.Rect = rect;
    }

    /// <summary>The rect the node was built with, whether or not it has moved since.</summary>
    public Rect Built(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return built.TryGetValue(node, out var rect) ? rect : node.Rect;
    }

    public void Restore()
    {
        foreach (var (node, rect) in built)
        {
            node.Rect = rect;
        }

        built.Clear();
    }
}
