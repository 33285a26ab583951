using System.Diagnostics;

namespace AddonCatalogue.Desktop.Cli;

/// <summary>The per-user folders of the freedesktop conventions.</summary>
internal static class UserDirectories
{
    public static string DataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(), ".local", "share");
    }

    /// <summary>The user's pictures folder as xdg-user-dir tells it, else ~/Pictures.</summary>
    public static string Pictures()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdg-user-dir", ["PICTURES"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is not null)
            {
                var output = process.StandardOutput.ReadToEnd().Trim();
                process.WaitForExit();
                // xdg-user-dir answers the home folder itself when no pictures folder is configured.
                if (process.ExitCode == 0 && Path.IsPathRooted(output)
                    && Path.TrimEndingDirectorySeparator(output) != Path.TrimEndingDirectorySeparator(Home()))
                {
                    return output;
                }
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Not installed: fall back below.
        }

        return Path.Combine(Home(), "Pictures");
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
