using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.TestSupport;

/// <summary>The keys by the names the automation scripts give them: tab, up, down, pageup, pagedown, home, end.</summary>
public static class KeyNames
{
    public static Key Of(string name) => name switch
    {
        "tab" => Key.Tab,
        "up" => Key.Up,
        "down" => Key.Down,
        "pageup" => Key.PageUp,
        "pagedown" => Key.PageDown,
        "home" => Key.Home,
        "end" => Key.End,
        _ => throw new ArgumentException("no key is named " + name, nameof(name)),
    };
}
