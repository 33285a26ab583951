namespace AddonCatalogue.Platform.Tests.Content;

/// <summary>Small shell scripts that stand in for the desktop's opener and its handler query.</summary>
public static class FakeProgram
{
    /// <summary>An opener that records each call's arguments and exits with the code set for the target's kind.</summary>
    public static string Opener(string folder, string record, int fileExit = 0, int marketExit = 0, int folderExit = 0) => Write(
        Path.Combine(folder, "fake-opener"),
        $$"""
        #!/bin/sh
        { printf 'call\n'; for a in "$@"; do printf '%s\n' "$a"; done; } >> '{{record}}'
        case "$1" in
          market:*) exit {{marketExit}} ;;
          *.mcaddon) exit {{fileExit}} ;;
        esac
        [ -d "$1" ] && exit {{folderExit}}
        exit 0
        """);

    /// <summary>An opener that does not exit while the file <paramref name="busy"/> is there.</summary>
    public static string BusyOpener(string folder, string busy) => Write(
        Path.Combine(folder, "busy-opener"),
        $$"""
        #!/bin/sh
        while [ -e '{{busy}}' ]; do sleep 0.05; done
        """);

    /// <summary>A handler query that knows the add-on type and has no handler for it.</summary>
    public static string QueryWithoutHandler(string folder) => Write(
        Path.Combine(folder, "fake-xdg-mime"),
        """
        #!/bin/sh
        case "$2" in
          filetype) echo application/x-mcaddon ;;
          default) echo ;;
        esac
        """);

    /// <summary>The calls a fake opener recorded, each as its list of arguments.</summary>
    public static List<List<string>> Calls(string record)
    {
        var calls = new List<List<string>>();
        if (!File.Exists(record))
        {
            return calls;
        }

        foreach (var line in File.ReadAllLines(record))
        {
            if (line == "call")
            {
                calls.Add([]);
            }
            else
            {
                calls[^1].Add(line);
            }
        }

        return calls;
    }

    private static string Write(string path, string script)
    {
        File.WriteAllText(path, script.ReplaceLineEndings("\n") + "\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }
}
