using System.Globalization;
using System.Numerics;
using AddonCatalogue.Desktop.Scripting;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// One thing a user does. All but a relaunch are automation script lines, so a reproduction
/// reads as a script; a relaunch closes the program and opens it again on the same folders.
/// </summary>
public abstract record SoakAction
{
    public abstract string Line { get; }

    /// <summary>The script command, or null for a relaunch.</summary>
    public abstract ScriptCommand? Command { get; }

    public override string ToString() => Line;

    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public sealed record Click(string Path) : SoakAction
    {
        public override string Line => "click " + Path;

        public override ScriptCommand Command => new ScriptCommand.Click(1, Line, Path, ByLabel: false);
    }

    public sealed record Back : SoakAction
    {
        public override string Line => "key escape";

        public override ScriptCommand Command => new ScriptCommand.BackKey(1, Line);
    }

    public sealed record Drag(string Path, float Dx, float Dy, int Events) : SoakAction
    {
        public override string Line => $"drag {Path} {Number(Dx)} {Number(Dy)} {Events.ToString(CultureInfo.InvariantCulture)}";

        public override ScriptCommand Command => new ScriptCommand.Drag(1, Line, Path, new Vector2(Dx, Dy), Events);
    }

    public sealed record Wait(double Seconds) : SoakAction
    {
        public override string Line => "wait " + Number(Seconds);

        public override ScriptCommand Command => new ScriptCommand.Wait(1, Line, Seconds);
    }

    public sealed record Language(string Code) : SoakAction
    {
        public override string Line => "lang " + Code;

        public override ScriptCommand Command => new ScriptCommand.Language(1, Line, Code);
    }

    public sealed record Relaunch : SoakAction
    {
        public override string Line => "# close the program and open it again";

        public override ScriptCommand? Command => null;
    }
}
