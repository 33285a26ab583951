using System.Numerics;

namespace AddonCatalogue.Engine.Input;

/// <summary>
/// Hands wheel and touchpad scrolling to the scroll handler under the pointer, eased out over a few
/// frames so that a wheel notch glides instead of jumping. Scrolling over another handler first
/// hands the rest of the earlier scroll to its own handler at once.
/// </summary>
internal sealed class WheelScroll(Runtime runtime)
{
    /// <summary>Seconds in which about two thirds of a scroll arrive.</summary>
    private const double Ease = 0.045;

    private IScrollHandler? target;
    private Vector2 position;
    private Vector2 remaining;
    private double lastTime = double.NaN;

    public bool Pending => target is not null;

    public void Add(IScrollHandler? handler, Vector2 at, Vector2 delta)
    {
        if (handler is Component { IsDestroyed: true })
        {
            handler = null;
        }

        if (target is not null && !ReferenceEquals(handler, target))
        {
            Send(remaining);
            Clear();
        }

        if (handler is null)
        {
            return;
        }

        target = handler;
        position = at;
        remaining += delta;
    }

    /// <summary>Sends this frame's share of what is left.</summary>
    public void Step()
    {
        var now = runtime.Clock.UnscaledTime;
        var elapsed = double.IsNaN(lastTime) ? 0 : now - lastTime;
        lastTime = now;
        if (target is null)
        {
            return;
        }

        if (target is Component { IsDestroyed: true })
        {
            Clear();
            return;
        }

        var share = remaining * (float)(1 - Math.Exp(-elapsed / Ease));
        if ((remaining - share).Length() < 1f)
        {
            share = remaining;
        }

        remaining -= share;
        Send(share);
        if (remaining == Vector2.Zero)
        {
            Clear();
        }
    }

    private void Send(Vector2 delta)
    {
        if (target is not { } handler || delta == Vector2.Zero || handler is Component { IsDestroyed: true })
        {
            return;
        }

        var e = new PointerEvent(position, delta);
        runtime.Invoke(() => handler.OnScroll(e), "scroll");
    }

    private void Clear()
    {
        target = null;
        remaining = Vector2.Zero;
    }
}
