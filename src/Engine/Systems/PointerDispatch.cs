using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// The pointer's part of input: hit testing, the press-drag-release gesture, button press and
/// click, eased scrolling and the hovered button.
/// </summary>
internal sealed class PointerDispatch
{
    private readonly Runtime runtime;
    private readonly ScrollEasing scrollEasing;
    private PointerGesture gesture;
    private Button? hovered;
    private long hoverVersion = -1;

    public PointerDispatch(Runtime runtime)
    {
        this.runtime = runtime;
        scrollEasing = new ScrollEasing(DeliverScroll);
    }

    public Button? HoveredButton => hovered;

    private InputState Input => runtime.Input;

    /// <summary>The visible node hit at a canvas point: overlay first, then the scene, topmost first.</summary>
    public Node? HitTest(Vector2 point)
    {
        return HitTest(runtime.OverlayTree, point) ?? (runtime.SceneRoot is { } scene ? HitTest(scene, point) : null);
    }

    /// <summary>Whether presses on the node stop there; without a point, only what takes them all over the node counts.</summary>
    public static bool IsHitTarget(Node n, Vector2? point = null)
    {
        foreach (var c in n.Components)
        {
            if (c is Widget { CatchesPointer: true }
                || (c is IPointerDownHandler or IBeginDragHandler or IDragHandler or IEndDragHandler or IScrollHandler && Takes(c, point)))
            {
                return true;
            }
        }

        return false;
    }

    public void PointerDown(Vector2 position, bool immediateDrag)
    {
        var hit = HitTest(position);
        var button = Nearest<Button>(hit);
        if (button is { Interactable: false })
        {
            button = null;
        }

        gesture = new PointerGesture(NearestDragNode(hit, position), button, position, position, false);
        runtime.Focus.PointerPressed(button);
        if (button is not null)
        {
            button.Pressed = true;
        }

        if (Nearest<IPointerDownHandler>(hit) is { } down)
        {
            runtime.Invoke(() => down.OnPointerDown(new PointerEvent(position, Vector2.Zero)), "pointer press");
        }

        if (immediateDrag && gesture.Target is not null)
        {
            BeginDrag(position, Vector2.Zero);
        }
    }

    public void PointerMove(Vector2 position)
    {
        if (!Input.PointerHeld)
        {
            return;
        }

        var delta = ToLocalDelta(position - gesture.Last);
        if (gesture.Target is not null && !gesture.Dragging
            && Vector2.Distance(position, gesture.Start) >= Input.DragThreshold)
        {
            BeginDrag(position, delta);
        }

        if (gesture.Dragging)
        {
            SendDrag<IDragHandler>(h => h.OnDrag(new PointerEvent(position, delta)), "drag");
        }
        else if (gesture.Button is { } button)
        {
            button.Pressed = Contains(HitTest(position), button);
        }

        gesture = gesture with { Last = position };
    }

    public void PointerUp(Vector2 position)
    {
        var g = gesture;
        gesture = default;
        if (g.Dragging)
        {
            var delta = ToLocalDelta(position - g.Last);
            gesture = g;
            SendDrag<IEndDragHandler>(h => h.OnEndDrag(new PointerEvent(position, delta)), "drag end");
            gesture = default;
            return;
        }

        if (g.Button is not { } button)
        {
            return;
        }

        button.Pressed = false;
        if (button.IsActiveAndEnabled && button.Interactable && Contains(HitTest(position), button))
        {
            button.Click();
        }
    }

    /// <summary>Wheel and touchpad scrolling goes, eased, to the nearest scroll handler at or above what is hit there.</summary>
    public void Scroll(Vector2 position, Vector2 delta)
    {
        if (ScrollHandlerAt(position) is { } handler)
        {
            scrollEasing.Add(handler, position, delta);
        }
    }

    public IScrollHandler? ScrollHandlerAt(Vector2 position)
    {
        for (var n = HitTest(position); n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is IScrollHandler handler && Takes(c, position))
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>The scroll view the wheel would scroll at <paramref name="position"/>, if any.</summary>
    public ScrollView? ScrollViewAt(Vector2 position) => ScrollHandlerAt(position) as ScrollView;

    /// <summary>A scroll of <paramref name="delta"/> canvas pixels for the view, with the wheel's glide.</summary>
    public void ScrollEased(ScrollView view, float delta) =>
        scrollEasing.Add(view, view.Node!.CanvasRect.Center, new Vector2(0, delta));

    /// <summary>Delivers this frame's share of the eased scrolling, by unscaled time; all of it at once when motion is reduced.</summary>
    public void AdvanceScroll(double seconds) =>
        scrollEasing.Advance(runtime.Platform.Preferences.ReducedMotion ? ScrollEasing.Duration : seconds);

    public void UpdateHover()
    {
        hoverVersion = runtime.ChangeVersion;
        var over = Input.PointerInside && !gesture.Dragging ? Nearest<Button>(HitTest(Input.PointerPosition)) : null;
        if (over is { Interactable: false })
        {
            over = null;
        }

        if (ReferenceEquals(over, hovered))
        {
            return;
        }

        hovered?.Hovered = false;
        hovered = over;
        over?.Hovered = true;
        hoverVersion = runtime.ChangeVersion;
    }

    /// <summary>What changed since the hover was last found may have put another button under the pointer.</summary>
    public void UpdateHoverIfChanged()
    {
        if (hoverVersion != runtime.ChangeVersion)
        {
            UpdateHover();
        }
    }

    /// <summary>Lets go of a gesture or hover whose node has been destroyed.</summary>
    public void ForgetDestroyed()
    {
        if (gesture.Target is { IsDestroyed: true } || gesture.Button is { IsDestroyed: true })
        {
            gesture = default;
        }

        if (hovered is { IsDestroyed: true })
        {
            hovered = null;
        }
    }

    private static Node? HitTest(Node n, Vector2 point)
    {
        if (!n.ActiveSelf)
        {
            return null;
        }

        var rect = n.CanvasRect;
        if ((n.ClipChildren && !rect.Contains(point)) || n.CanvasClipArea is { } area && !area.Contains(point))
        {
            return null;
        }

        for (var i = n.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(n.Children[i], point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return rect.Contains(point) && IsHitTarget(n, point) ? n : null;
    }

    private static T? Nearest<T>(Node? from)
        where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (n.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A handler that takes the pointer only in part of its node, or only at times, is asked.</summary>
    private static bool Takes(Component c, Vector2? point) =>
        c is not IPointerArea area || area.TakesPointer(point);

    private static Node? NearestDragNode(Node? from, Vector2 point)
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is IBeginDragHandler or IDragHandler or IEndDragHandler && Takes(c, point))
                {
                    return n;
                }
            }
        }

        return null;
    }

    private static bool Contains(Node? chain, Component target)
    {
        for (var n = chain; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, target.Node))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 ToLocalDelta(Vector2 canvasDelta) => new(canvasDelta.X, -canvasDelta.Y);

    /// <returns>Whether the handler took it without failing.</returns>
    private bool DeliverScroll(IScrollHandler handler, PointerEvent e)
    {
        var delivered = false;
        runtime.Invoke(
            () =>
            {
                handler.OnScroll(e);
                delivered = true;
            },
            "scroll");
        return delivered;
    }

    private void BeginDrag(Vector2 position, Vector2 delta)
    {
        if (gesture.Button is { } button)
        {
            button.Pressed = false;
        }

        gesture = gesture with { Dragging = true, Button = null };
        SendDrag<IBeginDragHandler>(h => h.OnBeginDrag(new PointerEvent(position, delta)), "drag start");
    }

    private void SendDrag<T>(Action<T> send, string what)
        where T : class
    {
        if (gesture.Target is not { IsDestroyed: false } target)
        {
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && !c.IsDestroyed)
            {
                runtime.Invoke(() => send(handler), what);
            }
        }
    }

    private record struct PointerGesture(Node? Target, Button? Button, Vector2 Start, Vector2 Last, bool Dragging);
}
