namespace AddonCatalogue.Engine.Input;

public enum Key
{
    /// <summary>The Back key; Escape on a desktop keyboard.</summary>
    Back,

    Tab,

    /// <summary>Either Shift key; held with Tab it moves focus backwards.</summary>
    Shift,

    Enter,

    Space,

    Up,

    Down,

    Left,

    Right,

    PageUp,

    PageDown,

    Home,

    End,
}
