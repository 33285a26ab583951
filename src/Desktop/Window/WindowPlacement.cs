using AddonCatalogue.Desktop.Cli;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// Where the window opens. A remembered window goes back on the monitor that holds most of it
/// (the first monitor when none does, as after unplugging one), made no larger than that monitor
/// and moved wholly onto it. Without one the window opens centred on the first monitor, at the
/// size asked for; the default size shrinks onto a monitor too small for it, a size given with --size is
/// kept as it is. Before the monitors are known, and when none is, a remembered size is taken no
/// larger than the largest monitor there is, so nothing is ever sized from a size no screen has.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The share of a monitor too small for the default window that the window takes instead.</summary>
    private const double FitShare = 0.9;

    private const int MinimumSide = 100;

    /// <summary>The longer side of the largest monitors made (8K); no window on one monitor is larger.</summary>
    public const int LargestSide = 7680;

    /// <summary>The size the window will most likely open at, for what is made before it opens.</summary>
    /// <param name="stored">The remembered window, or null (none, unreadable, or --size given).</param>
    /// <param name="size">The size asked for without a remembered window.</param>
    public static (int Width, int Height) Likely(WindowState? stored, WindowSize size) =>
        stored is null ? (size.Width, size.Height) : Bounded(stored.Bounds.Width, stored.Bounds.Height);

    /// <param name="stored">The remembered window, or null (none, unreadable, or --size given).</param>
    /// <param name="monitors">The monitors now, the first being the primary one; may be empty.</param>
    /// <param name="size">The size asked for without a remembered window.</param>
    /// <param name="sizeGiven">The size came from --size and is kept even if it does not fit.</param>
    /// <returns>The window's place and size, whether it goes full screen, and its monitor's index (-1 when none is known).</returns>
    public static (WindowBounds Bounds, bool Fullscreen, int Monitor) Restore(WindowState? stored, IReadOnlyList<WindowBounds> monitors, WindowSize size, bool sizeGiven)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            var (w, h) = Likely(stored, size);
            return (new WindowBounds(stored?.Bounds.X ?? 0, stored?.Bounds.Y ?? 0, w, h), stored?.Fullscreen ?? false, -1);
        }

        if (stored is null)
        {
            var screen = monitors[0];
            var (w, h) = sizeGiven ? (size.Width, size.Height) : Fit(size, screen);
            return (Centred(screen, w, h), false, 0);
        }

        var monitor = 0;
        long best = 0;
        for (var i = 0; i < monitors.Count; i++)
        {
            var overlap = stored.Bounds.Overlap(monitors[i]);
            if (overlap > best)
            {
                (best, monitor) = (overlap, i);
            }
        }

        var m = monitors[monitor];
        var width = Math.Clamp(stored.Bounds.Width, MinimumSide, Math.Max(MinimumSide, m.Width));
        var height = Math.Clamp(stored.Bounds.Height, MinimumSide, Math.Max(MinimumSide, m.Height));
        var placed = best == 0
            ? Centred(m, width, height)
            : new WindowBounds(Math.Clamp(stored.Bounds.X, m.X, Math.Max(m.X, m.Right - width)), Math.Clamp(stored.Bounds.Y, m.Y, Math.Max(m.Y, m.Bottom - height)), width, height);
        return (placed, stored.Fullscreen, monitor);
    }

    private static (int Width, int Height) Bounded(int width, int height) =>
        (Math.Clamp(width, MinimumSide, LargestSide), Math.Clamp(height, MinimumSide, LargestSide));

    private static (int Width, int Height) Fit(WindowSize size, WindowBounds screen)
    {
        if (size.Width <= screen.Width && size.Height <= screen.Height)
        {
            return (size.Width, size.Height);
        }

        var scale = Math.Min(1.0, Math.Min(screen.Width * FitShare / size.Width, screen.Height * FitShare / size.Height));
        return (Math.Max(MinimumSide, (int)(size.Width * scale)), Math.Max(MinimumSide, (int)(size.Height * scale)));
    }

    /// <summary>Centred, but never with its top or left edge off the monitor, where the title bar is.</summary>
    private static WindowBounds Centred(WindowBounds screen, int width, int height) =>
        new(screen.X + Math.Max(0, (screen.Width - width) / 2), screen.Y + Math.Max(0, (screen.Height - height) / 2), width, height);
}
