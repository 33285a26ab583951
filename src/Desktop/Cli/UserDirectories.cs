namespace AddonCatalogue.Desktop.Cli;

/// <summary>The per-user folders of the freedesktop conventions.</summary>
internal static class UserDirectories
{
    public static string DataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(), ".local", "share");
    }

    /// <summary>
    /// The pictures folder from user-dirs.dirs, the file xdg-user-dir reads (read here directly, which
    /// spares a process at every start); ~/Pictures when it names none.
    /// </summary>
    public static string Pictures()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var file = Path.Combine(Path.IsPathRooted(config) ? config : Path.Combine(Home(), ".config"), "user-dirs.dirs");
        if (File.Exists(file))
        {
            foreach (var line in File.ReadLines(file))
            {
                var text = line.Trim();
                if (!text.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    continue;
                }

                var value = text["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", Home(), StringComparison.Ordinal);
                // A pictures folder equal to the home folder means none is set up.
                if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(Home()))
                {
                    return value;
                }
            }
        }

        return Path.Combine(Home(), "Pictures");
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
