using System.Globalization;
using System.Numerics;
using System.Text;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>
/// Reads a whole script before anything runs; a bad line is a <see cref="UsageException"/> naming
/// its number and text. Relative file names are taken from the script's own folder.
/// </summary>
public static class ScriptParser
{
    /// <summary>A script is a few hundred lines; a file far larger is not one.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <summary>The longest file name most file systems take, in bytes.</summary>
    private const int MaxNameBytes = 255;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path, bool headless)
    {
        ArgumentNullException.ThrowIfNull(path);
        string text;
        try
        {
            text = new UTF8Encoding(false).GetString(RegularFile.ReadAllBytes(path, MaxScriptBytes)).TrimStart('\uFEFF');
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--script: cannot read '{path}': {ex.Message}");
        }

        return Parse(text, Path.GetDirectoryName(Path.GetFullPath(path))!, headless, Path.GetFileName(path));
    }

    public static IReadOnlyList<ScriptCommand> Parse(string script, string baseDir, bool headless, string name = "script")
    {
        ArgumentNullException.ThrowIfNull(script);
        var commands = new List<ScriptCommand>();
        var lines = script.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var text = lines[i].Trim();
            try
            {
                var words = Split(text);
                if (words.Length > 0)
                {
                    commands.Add(ParseLine(i + 1, text, words, baseDir, headless));
                }
            }
            catch (FormatException ex)
            {
                throw new UsageException($"{name} line {(i + 1).ToString(CultureInfo.InvariantCulture)}: {ex.Message}: {text}");
            }
        }

        return commands;
    }

    private static ScriptCommand ParseLine(int line, string text, Word[] words, string baseDir, bool headless)
    {
        var args = words.Skip(1).ToArray();
        var verb = words[0].Value.ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                Count(args, 1, 1, "wait SECONDS");
                return new ScriptCommand.Wait(line, text, Number(args[0], "seconds", 0, 86400));
            case "click":
                Count(args, 1, 1, "click NAME or click \"Label text\"");
                return new ScriptCommand.Click(line, text, args[0].Value, args[0].Quoted);
            case "key":
                Count(args, 1, 1, "key KEY");
                return KeyPress(line, text, args[0].Value.ToLowerInvariant());
            case "wheel":
                Count(args, 2, 2, "wheel NAME DY");
                return new ScriptCommand.Wheel(line, text, Name(args[0]), (float)Number(args[1], "DY", -1000, 1000));
            case "hover":
                Count(args, 1, 1, "hover NAME");
                return new ScriptCommand.Hover(line, text, Name(args[0]));
            case "drag":
                Count(args, 3, 4, "drag NAME DX DY [EVENTS]");
                var events = args.Length == 4 ? (int)Number(args[3], "event count", 1, 10000, whole: true) : 1;
                return new ScriptCommand.Drag(
                    line,
                    text,
                    Name(args[0]),
                    new Vector2((float)Number(args[1], "DX", -100000, 100000), (float)Number(args[2], "DY", -100000, 100000)),
                    events);
            case "pointer":
                Count(args, 2, 2, "pointer X Y");
                return new ScriptCommand.Pointer(line, text, new Vector2((float)Number(args[0], "X", -100000, 100000), (float)Number(args[1], "Y", -100000, 100000)));
            case "invoke":
                Count(args, 2, 2, "invoke NAME HANDLER");
                return new ScriptCommand.Invoke(line, text, Name(args[0]), Name(args[1]));
            case "lang":
                Count(args, 1, 1, "lang CODE");
                return SystemLanguages.IsWellFormed(args[0].Value)
                    ? new ScriptCommand.Language(line, text, args[0].Value)
                    : throw new FormatException($"'{args[0].Value}' is not a language code");
            case "screenshot":
                Count(args, 1, 1, "screenshot FILE.png");
                if (headless)
                {
                    throw new FormatException("screenshot needs a window and cannot run with --headless");
                }

                return new ScriptCommand.Screenshot(line, text, OutputFile(args[0], baseDir, ".png"));
            case "dump":
                Count(args, 1, 1, "dump FILE.json");
                return new ScriptCommand.Dump(line, text, OutputFile(args[0], baseDir, ".json"));
            case "quit":
                Count(args, 0, 0, "quit");
                return new ScriptCommand.Quit(line, text);
            default:
                throw new FormatException($"unknown command '{words[0].Value}'");
        }
    }

    private static ScriptCommand KeyPress(int line, string text, string key)
    {
        if (key == "escape")
        {
            return new ScriptCommand.BackKey(line, text);
        }

        var shift = key.StartsWith("shift+", StringComparison.Ordinal);
        return (shift ? key["shift+".Length..] : key) switch
        {
            "tab" => new ScriptCommand.KeyPress(line, text, Key.Tab, shift),
            "enter" when !shift => new ScriptCommand.KeyPress(line, text, Key.Enter, false),
            "space" when !shift => new ScriptCommand.KeyPress(line, text, Key.Space, false),
            "up" when !shift => new ScriptCommand.KeyPress(line, text, Key.Up, false),
            "down" when !shift => new ScriptCommand.KeyPress(line, text, Key.Down, false),
            "left" when !shift => new ScriptCommand.KeyPress(line, text, Key.Left, false),
            "right" when !shift => new ScriptCommand.KeyPress(line, text, Key.Right, false),
            "pageup" when !shift => new ScriptCommand.KeyPress(line, text, Key.PageUp, false),
            "pagedown" when !shift => new ScriptCommand.KeyPress(line, text, Key.PageDown, false),
            "home" when !shift => new ScriptCommand.KeyPress(line, text, Key.Home, false),
            "end" when !shift => new ScriptCommand.KeyPress(line, text, Key.End, false),
            _ => throw new FormatException($"unknown key '{key}' (escape, tab, shift+tab, enter, space, up, down, left, right, pageup, pagedown, home, end)"),
        };
    }

    private static void Count(Word[] args, int min, int max, string usage)
    {
        if (args.Length < min || args.Length > max)
        {
            throw new FormatException($"expected {usage}");
        }
    }

    private static string Name(Word word) =>
        word.Quoted ? throw new FormatException($"a node name is not quoted (\"{word.Value}\")") : word.Value;

    private static double Number(Word word, string what, double min, double max, bool whole = false)
    {
        if (!double.TryParse(word.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || double.IsNaN(value) || value < min || value > max || (whole && value != Math.Floor(value)))
        {
            throw new FormatException($"'{word.Value}' is not a valid {what}");
        }

        return value;
    }

    private static string OutputFile(Word word, string baseDir, string extension)
    {
        if (!word.Value.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        {
            throw new FormatException($"the file name must end in {extension}");
        }

        string path;
        try
        {
            path = Path.GetFullPath(word.Value, baseDir);
        }
        catch (ArgumentException)
        {
            throw new FormatException($"'{word.Value}' is not a file name");
        }

        CheckTarget(path);
        return path;
    }

    /// <summary>
    /// What can be told before the run: a target that is a folder, lies under a file, or has a
    /// name too long for the file system. Folders that are missing are made when the line runs.
    /// </summary>
    private static void CheckTarget(string path)
    {
        if (Directory.Exists(path))
        {
            throw new FormatException($"'{path}' is a folder");
        }

        if (Path.GetFileName(path) is var name && Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
        {
            throw new FormatException($"the file name '{name}' is longer than {MaxNameBytes} bytes");
        }

        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                throw new FormatException($"'{folder}' is a file, so nothing can be written under it");
            }

            if (Directory.Exists(folder))
            {
                return;
            }
        }
    }

    /// <summary>Words split at blanks up to a '#' comment; a double-quoted word may hold blanks and \" or \\.</summary>
    private static Word[] Split(string text)
    {
        var words = new List<Word>();
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                i++;
                continue;
            }

            if (text[i] == '#')
            {
                break;
            }

            if (text[i] == '"')
            {
                var sb = new StringBuilder();
                i++;
                while (true)
                {
                    if (i >= text.Length)
                    {
                        throw new FormatException("a quoted text is not closed");
                    }

                    var c = text[i++];
                    if (c == '"')
                    {
                        break;
                    }

                    if (c == '\\' && i < text.Length && text[i] is '"' or '\\')
                    {
                        c = text[i++];
                    }

                    sb.Append(c);
                }

                if (i < text.Length && !char.IsWhiteSpace(text[i]))
                {
                    throw new FormatException("a quoted text must be followed by a blank");
                }

                words.Add(new Word(sb.ToString(), true));
                continue;
            }

            var start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]))
            {
                i++;
            }

            words.Add(new Word(text[start..i], false));
        }

        return [.. words];
    }

    private readonly record struct Word(string Value, bool Quoted);
}
