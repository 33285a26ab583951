using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// Up, Down, Page Up, Page Down, Home and End scroll a scroll view, with the wheel's glide: the
/// one holding the focused button, else the one under the pointer, else the one scroll view of
/// the screen that has somewhere to go. In a list of buttons Up and Down still move the focus
/// (and the list follows it), unless the pointer rests on the list and the ring is hidden.
/// </summary>
internal sealed class KeyScrolling(Runtime runtime, PointerDispatch pointer)
{
    /// <returns>Whether the key scrolled a view; when not, it goes to the focus.</returns>
    public bool Scroll(Key key)
    {
        if (key is not (Key.Up or Key.Down or Key.PageUp or Key.PageDown or Key.Home or Key.End))
        {
            return false;
        }

        var focus = runtime.Focus;
        var focused = focus.Current?.Node;
        var underPointer = runtime.Input.PointerInside ? pointer.ScrollViewAt(runtime.Input.PointerPosition) : null;
        var view = Holding(focused) ?? Scrollable(underPointer) ?? TheScreens(focus.Layer);
        if (view is null)
        {
            return false;
        }

        var arrow = key is Key.Up or Key.Down;
        if (arrow && view.HoldsButtons && !(ReferenceEquals(view, underPointer) && !focus.RingVisible))
        {
            return false;
        }

        var delta = view.KeyScroll(key);
        if (delta != 0)
        {
            pointer.ScrollEased(view, delta);
        }

        return true;
    }

    private static ScrollView? Scrollable(ScrollView? view) => view is { IsActiveAndEnabled: true, Overflows: true } ? view : null;

    /// <summary>The innermost scroll view whose content holds the node.</summary>
    private static ScrollView? Holding(Node? node)
    {
        for (var n = node?.Parent; n is not null; n = n.Parent)
        {
            if (Scrollable(n.GetComponent<ScrollView>()) is { } view && view.Holds(node!))
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>The only scroll view with somewhere to go in the top-most layer (or anywhere, when nothing covers the canvas).</summary>
    private ScrollView? TheScreens(Node? layer)
    {
        ScrollView? only = null;
        foreach (var root in layer is null ? runtime.DrawRoots : [layer])
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.ActiveInHierarchy && Scrollable(node.GetComponent<ScrollView>()) is { } view)
                {
                    if (only is not null)
                    {
                        return null;
                    }

                    only = view;
                }
            }
        }

        return only;
    }
}
