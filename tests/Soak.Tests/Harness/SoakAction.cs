using System.Globalization;
using System.Numerics;
using AddonCatalogue.Desktop.Scripting;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// One thing a user (or the machine) does. Most are automation script lines, so a reproduction
/// reads as a script; the rest are comments there: a relaunch closes the program and opens it
/// again on the same folders, a kill stops it in the middle of a copy, a damaged state file is put
/// in place before a relaunch, another program puts a picture into the album, a second instance
/// runs on the same folders, and Back is pressed until home.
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

    /// <summary>
    /// The program is killed while it copies <see cref="Archive"/> (its temporary file stays, and
    /// a journal record is cut short) and launched again.
    /// </summary>
    public sealed record Kill(string Archive) : SoakAction
    {
        public override string Line => $"# kill the program while it copies {Archive}, and launch it again";

        public override ScriptCommand? Command => null;
    }

    /// <summary>consent.json is replaced by <see cref="Kind"/> (see <see cref="StateDamage"/>) and the program launched again.</summary>
    public sealed record DamageState(string Kind) : SoakAction
    {
        public override string Line => $"# replace consent.json by {Kind}, and launch again";

        public override ScriptCommand? Command => null;
    }

    /// <summary>Another program puts a picture into the album under <see cref="FileName"/>, the name a skin's save takes there, but not that skin's.</summary>
    public sealed record ForeignPicture(string FileName) : SoakAction
    {
        public override string Line => $"# another program puts a different picture into the album as {FileName}";

        public override ScriptCommand? Command => null;
    }

    /// <summary>Another instance of the program installs add-on 2 on the same folders while this one launches again.</summary>
    public sealed record SecondInstance : SoakAction
    {
        public override string Line => "# a second instance on the same folders installs add-on 2 while this one launches again";

        public override ScriptCommand? Command => null;
    }

    /// <summary>Back, again and again, until home is up; a bounded number of presses must get there.</summary>
    public sealed record BackToHome : SoakAction
    {
        public override string Line => "# key escape until home";

        public override ScriptCommand? Command => null;
    }
}
