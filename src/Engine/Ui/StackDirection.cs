namespace AddonCatalogue.Engine.Ui;

public enum StackDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right; a mirrored screen turns it round afterwards.</summary>
    Horizontal,
}
