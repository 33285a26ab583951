using System.Numerics;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>One parsed line of an automation script; <see cref="Line"/> counts from 1.</summary>
public abstract record ScriptCommand(int Line, string Text)
{
    public sealed record Wait(int Line, string Text, double Seconds) : ScriptCommand(Line, Text);

    /// <summary>A press on a button found by node name or path, or by its caption when <see cref="ByLabel"/>.</summary>
    public sealed record Click(int Line, string Text, string Target, bool ByLabel) : ScriptCommand(Line, Text);

    public sealed record BackKey(int Line, string Text) : ScriptCommand(Line, Text);

    /// <summary>One press of a navigation key, with Shift held around it when <see cref="Shift"/>.</summary>
    public sealed record KeyPress(int Line, string Text, Engine.Input.Key Key, bool Shift) : ScriptCommand(Line, Text);

    /// <summary>Wheel notches over the node's centre, signed as the wheel reports them (positive: rolled away, shows what is above).</summary>
    public sealed record Wheel(int Line, string Text, string Target, float Notches) : ScriptCommand(Line, Text);

    /// <summary>The pointer moved onto the node's centre, no button held.</summary>
    public sealed record Hover(int Line, string Text, string Target) : ScriptCommand(Line, Text);

    /// <summary>A drag starting at the node's centre, by <see cref="Delta"/> canvas pixels (y down), in <see cref="Events"/> moves.</summary>
    public sealed record Drag(int Line, string Text, string Target, Vector2 Delta, int Events) : ScriptCommand(Line, Text);

    public sealed record Pointer(int Line, string Text, Vector2 Position) : ScriptCommand(Line, Text);

    public sealed record Invoke(int Line, string Text, string Target, string Handler) : ScriptCommand(Line, Text);

    public sealed record Language(int Line, string Text, string Code) : ScriptCommand(Line, Text);

    public sealed record Screenshot(int Line, string Text, string Path) : ScriptCommand(Line, Text);

    public sealed record Dump(int Line, string Text, string Path) : ScriptCommand(Line, Text);

    public sealed record Quit(int Line, string Text) : ScriptCommand(Line, Text);
}
