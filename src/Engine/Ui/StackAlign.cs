namespace AddonCatalogue.Engine.Ui;

/// <summary>Where an item of a stack sits across the stack's direction.</summary>
public enum StackAlign
{
    Start,
    Center,
    End,

    /// <summary>As wide (or tall) as the stack has room for.</summary>
    Stretch,
}
