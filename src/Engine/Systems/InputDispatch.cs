using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// Takes the queued input one event at a time, in arrival order: pointer events to the pointer,
/// the Back key to the topmost handler that takes it, other keys to the keyboard focus.
/// </summary>
internal sealed class InputDispatch(Runtime runtime, PointerDispatch pointer)
{
    private readonly KeyScrolling keyScrolling = new(runtime, pointer);

    private InputState Input => runtime.Input;

    public void Dispatch()
    {
        Input.BeginFrame();
        var pointerMoved = false;
        while (Input.TryDequeue(out var raw))
        {
            var repeat = raw.Kind == RawInputKind.KeyDown && Input.GetKey(raw.Key);
            Input.Apply(raw);
            switch (raw.Kind)
            {
                case RawInputKind.PointerDown:
                    pointer.PointerDown(raw.Position, raw.ImmediateDrag);
                    break;
                case RawInputKind.PointerMove:
                    pointer.PointerMove(raw.Position);
                    break;
                case RawInputKind.PointerUp:
                    pointer.PointerUp(raw.Position);
                    break;
                case RawInputKind.KeyDown when raw.Key == Key.Back && Input.GetKeyDown(Key.Back):
                    DispatchBackKey();
                    break;
                case RawInputKind.Scroll:
                    pointer.Scroll(raw.Position, raw.Delta);
                    break;
                case RawInputKind.KeyDown when !repeat || raw.Key is Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right or Key.PageUp or Key.PageDown:
                    runtime.Invoke(
                        () =>
                        {
                            if (!keyScrolling.Scroll(raw.Key))
                            {
                                runtime.Focus.KeyDown(raw.Key);
                            }
                        },
                        "key press");
                    break;
                case RawInputKind.KeyUp:
                    runtime.Invoke(() => runtime.Focus.KeyUp(raw.Key), "key release");
                    break;
            }

            pointerMoved |= raw.Kind is not (RawInputKind.KeyDown or RawInputKind.KeyUp);
        }

        if (pointerMoved)
        {
            pointer.UpdateHover();
        }
    }

    /// <summary>The topmost open handler (overlay layer first, then the scene, last drawn first) takes the press.</summary>
    private void DispatchBackKey()
    {
        if (TakeBackKey(runtime.OverlayTree) || (runtime.SceneRoot is { } root && TakeBackKey(root)))
        {
            Input.TakeKeyDown(Key.Back);
        }
    }

    private bool TakeBackKey(Node n)
    {
        if (!n.ActiveSelf)
        {
            return false;
        }

        for (var i = n.Children.Count - 1; i >= 0; i--)
        {
            if (i < n.Children.Count && TakeBackKey(n.Children[i]))
            {
                return true;
            }
        }

        foreach (var c in n.Components.ToArray())
        {
            if (c is IBackKeyHandler handler && c.Created && !c.IsDestroyed)
            {
                var taken = false;
                runtime.Invoke(() => taken = handler.OnBackKey(), $"Back key of {c.GetType().Name}");
                if (taken)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
