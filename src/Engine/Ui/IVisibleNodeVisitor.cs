namespace AddonCatalogue.Engine.Ui;

/// <summary>Receives what <see cref="VisibleTree.Walk"/> finds, bottom first.</summary>
public interface IVisibleNodeVisitor
{
    /// <summary>
    /// Also visit a node that lies wholly outside its own <see cref="Node.ClipArea"/>, as the
    /// keyboard focus does to bring a scrolled-out entry into view.
    /// </summary>
    bool IncludesScrolledOut => false;

    /// <summary>A node that shows: active, and not wholly outside <paramref name="clip"/> (null: unclipped), unless scrolled out and asked for.</summary>
    void Visit(Node node, Rect rect, Rect? clip);

    /// <summary>What follows is clipped to <paramref name="clip"/> (null: unclipped), until the next call.</summary>
    void ClipTo(Rect? clip);
}
