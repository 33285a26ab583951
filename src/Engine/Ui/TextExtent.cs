namespace AddonCatalogue.Engine.Ui;

/// <summary>Laid-out text: its height in canvas pixels and its number of lines.</summary>
public readonly record struct TextExtent(float Height, int Lines)
{
    /// <summary>The height of one line; lines of a label are all alike.</summary>
    public float LineHeight => Lines == 0 ? 0 : Height / Lines;
}
