using System.Numerics;

namespace AddonCatalogue.Engine.Input;

/// <summary>
/// Spreads wheel and touchpad scrolling over a few frames, per handler, so a notch glides rather
/// than jumps. Every delta still arrives in full and in order, so the handler's own clamping
/// leaves it exactly where an instant scroll would.
/// </summary>
internal sealed class ScrollEasing(Func<IScrollHandler, PointerEvent, bool> deliver)
{
    /// <summary>How long the rest of a scroll takes to arrive after its latest notch.</summary>
    public const double Duration = 0.125;

    private readonly List<Ease> eases = [];

    /// <summary>Adds a scroll to its handler's ease; a turn of direction first hands over what is left of the other way.</summary>
    public void Add(IScrollHandler handler, Vector2 position, Vector2 delta)
    {
        var ease = eases.Find(e => ReferenceEquals(e.Handler, handler));
        if (ease is null)
        {
            eases.Add(new Ease(handler) { Position = position, Remaining = delta, Left = Duration });
            return;
        }

        if (Vector2.Dot(ease.Remaining, delta) < 0f)
        {
            deliver(handler, new PointerEvent(ease.Position, ease.Remaining));
            ease.Remaining = Vector2.Zero;
        }

        ease.Remaining += delta;
        ease.Position = position;
        ease.Left = Duration;
    }

    /// <summary>
    /// Delivers this frame's share of each ease: slowing to a stop at its end (quadratic), in whole
    /// canvas pixels until the last share, which is all that is left.
    /// </summary>
    public void Advance(double seconds)
    {
        for (var i = eases.Count - 1; i >= 0; i--)
        {
            var ease = eases[i];
            if (ease.Handler is Component { IsActiveAndEnabled: false })
            {
                eases.RemoveAt(i);
                continue;
            }

            var last = seconds * 2 >= ease.Left;
            var share = last ? ease.Remaining : Round(ease.Remaining * (float)(seconds * 2 / ease.Left));
            ease.Left -= seconds;
            ease.Remaining -= share;
            if (last)
            {
                eases.RemoveAt(i);
            }

            // A handler that fails loses the rest of that scroll rather than failing every frame.
            if (share != Vector2.Zero && !deliver(ease.Handler, new PointerEvent(ease.Position, share)) && !last)
            {
                eases.RemoveAt(i);
            }
        }
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private sealed class Ease(IScrollHandler handler)
    {
        public IScrollHandler Handler { get; } = handler;

        public Vector2 Position { get; set; }

        public Vector2 Remaining { get; set; }

        public double Left { get; set; }
    }
}
