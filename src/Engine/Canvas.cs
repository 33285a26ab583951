namespace AddonCatalogue.Engine;

/// <summary>The reference canvas every layout is made for; hosts scale it to their window.</summary>
public static class Canvas
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Rect Bounds => new(0, 0, Width, Height);
}
