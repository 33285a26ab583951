namespace AddonCatalogue.Engine.Ui;

/// <summary>Receives what <see cref="VisibleTree.Walk"/> finds, bottom first.</summary>
public interface IVisibleNodeVisitor
{
    /// <summary>A node that shows: active, and not wholly outside <paramref name="clip"/> (null: unclipped).</summary>
    void Visit(Node node, Rect rect, Rect? clip);

    /// <summary>What follows is clipped to <paramref name="clip"/> (null: unclipped), until the next call.</summary>
    void ClipTo(Rect? clip);
}
