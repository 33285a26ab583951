namespace AddonCatalogue.Engine.Input;

public enum Key
{
    /// <summary>The Back key; Escape on a desktop keyboard.</summary>
    Back,
}
