namespace AddonCatalogue.Desktop.Window;

/// <summary>A window's or a monitor's place and size on the desktop, in screen coordinates.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The area this and <paramref name="other"/> share; 0 when they do not meet.</summary>
    public long Overlap(WindowBounds other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
