namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// The one walk over what is drawn, shared by the renderer and the keyboard focus: active nodes,
/// parents before children, with their canvas rects and the clip they sit in (nested clips
/// intersect). Hidden subtrees and what a clip leaves no room for are skipped; what a node's own
/// clip area leaves out (a list's entry scrolled out of view) only for a visitor that asks for it.
/// </summary>
public static class VisibleTree
{
    public static void Walk<TVisitor>(IEnumerable<Node> roots, ref TVisitor visitor)
        where TVisitor : IVisibleNodeVisitor
    {
        ArgumentNullException.ThrowIfNull(roots);
        foreach (var root in roots)
        {
            Visit(root, 0, 0, null, ref visitor);
        }
    }

    private static void Visit<TVisitor>(Node node, float parentX, float parentY, Rect? clip, ref TVisitor visitor)
        where TVisitor : IVisibleNodeVisitor
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.ClipArea is not { } area)
        {
            VisitNode(node, parentX, parentY, clip, scrolledOutShown: false, ref visitor);
            return;
        }

        var own = area.Offset(parentX, parentY);
        var inner = clip is { } outer ? outer.Intersect(own) : own;
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            return;
        }

        visitor.ClipTo(inner);
        VisitNode(node, parentX, parentY, inner, visitor.IncludesScrolledOut, ref visitor);
        visitor.ClipTo(clip);
    }

    private static void VisitNode<TVisitor>(Node node, float parentX, float parentY, Rect? clip, bool scrolledOutShown, ref TVisitor visitor)
        where TVisitor : IVisibleNodeVisitor
    {
        var r = node.Rect;
        var p = node.LocalPosition;
        var rect = new Rect(parentX + r.X + p.X, parentY + r.Y - p.Y, r.Width, r.Height);
        if (clip is not { } c || rect.Overlaps(c) || scrolledOutShown)
        {
            visitor.Visit(node, rect, clip);
        }

        if (node.Children.Count == 0)
        {
            return;
        }

        if (!node.ClipChildren)
        {
            foreach (var child in node.Children)
            {
                Visit(child, rect.X, rect.Y, clip, ref visitor);
            }

            return;
        }

        var inner = clip is { } outer ? outer.Intersect(rect) : rect;
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            return;
        }

        visitor.ClipTo(inner);
        foreach (var child in node.Children)
        {
            Visit(child, rect.X, rect.Y, inner, ref visitor);
        }

        visitor.ClipTo(clip);
    }
}
