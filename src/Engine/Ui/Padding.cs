namespace AddonCatalogue.Engine.Ui;

/// <summary>Free space kept inside a layout's edges, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float space) => new(space, space, space, space);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
