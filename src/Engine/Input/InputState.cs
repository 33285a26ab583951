using System.Collections.Concurrent;
using System.Numerics;

namespace AddonCatalogue.Engine.Input;

/// <summary>
/// Input as components poll it: levels and the edges of the current frame. Hosts queue raw
/// events from any thread; the frame loop applies them at its start.
/// </summary>
public sealed class InputState
{
    private readonly ConcurrentQueue<RawInput> queue = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> downThisFrame = [];

    /// <summary>Canvas pixels one notch of a mouse wheel scrolls.</summary>
    public const float WheelStep = 120f;

    /// <summary>Canvas distance a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is over the window: it has moved or pressed there since it last left.</summary>
    public bool PointerInside { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer went down during this frame.</summary>
    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>The key went down during this frame: an edge, not a level.</summary>
    public bool GetKeyDown(Key key) => downThisFrame.Contains(key);

    public bool GetKey(Key key) => held.Contains(key);

    public void QueuePointerDown(Vector2 canvasPosition) =>
        queue.Enqueue(new RawInput(RawInputKind.PointerDown, canvasPosition, default, false));

    /// <summary>A press that counts as a drag from its first movement, as automation wants.</summary>
    public void QueueDragStart(Vector2 canvasPosition) =>
        queue.Enqueue(new RawInput(RawInputKind.PointerDown, canvasPosition, default, true));

    public void QueuePointerMove(Vector2 canvasPosition) =>
        queue.Enqueue(new RawInput(RawInputKind.PointerMove, canvasPosition, default, false));

    public void QueuePointerUp(Vector2 canvasPosition) =>
        queue.Enqueue(new RawInput(RawInputKind.PointerUp, canvasPosition, default, false));

    /// <summary>The pointer left the window; nothing is under it any more.</summary>
    public void QueuePointerLeave() =>
        queue.Enqueue(new RawInput(RawInputKind.PointerLeave, PointerPosition, default, false));

    /// <summary>
    /// Mouse wheel or touchpad scrolling at a canvas point, in wheel notches as the device reports
    /// them: positive rolls away from the user and shows what is above, negative what is below.
    /// </summary>
    public void QueueWheel(Vector2 canvasPosition, float notches) =>
        queue.Enqueue(new RawInput(RawInputKind.Scroll, canvasPosition, default, false, new Vector2(0, -notches * WheelStep)));

    public void QueueKeyDown(Key key) => queue.Enqueue(new RawInput(RawInputKind.KeyDown, default, key, false));

    public void QueueKeyUp(Key key) => queue.Enqueue(new RawInput(RawInputKind.KeyUp, default, key, false));

    internal bool HasQueued => !queue.IsEmpty;

    internal void BeginFrame()
    {
        downThisFrame.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
    }

    internal bool TryDequeue(out RawInput input) => queue.TryDequeue(out input);

    /// <summary>A handler took this frame's press: polling components no longer see it go down.</summary>
    internal void TakeKeyDown(Key key) => downThisFrame.Remove(key);

    internal void Apply(RawInput input)
    {
        switch (input.Kind)
        {
            case RawInputKind.PointerDown:
                PointerPosition = input.Position;
                PointerInside = true;
                PointerHeld = true;
                PointerPressedThisFrame = true;
                break;
            case RawInputKind.PointerMove:
            case RawInputKind.Scroll:
                PointerPosition = input.Position;
                PointerInside = true;
                break;
            case RawInputKind.PointerLeave:
                PointerInside = false;
                break;
            case RawInputKind.PointerUp:
                PointerPosition = input.Position;
                PointerHeld = false;
                PointerReleasedThisFrame = true;
                break;
            case RawInputKind.KeyDown:
                if (held.Add(input.Key))
                {
                    downThisFrame.Add(input.Key);
                }

                break;
            case RawInputKind.KeyUp:
                held.Remove(input.Key);
                break;
        }
    }
}
