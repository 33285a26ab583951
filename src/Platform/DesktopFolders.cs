using System.Text;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform;

/// <summary>
/// The folders the app uses when none are given: assets beside the executable; the persistent
/// data folder in the XDG data dir (under %LOCALAPPDATA% on Windows, Application Support on
/// macOS); pictures in the XDG pictures dir (the Pictures known folder on Windows and macOS).
/// </summary>
public static class DesktopFolders
{
    public const string AppFolderName = "addon-catalogue";

    /// <summary>user-dirs.dirs is a dozen lines; a larger file, or a FIFO in its place, is not read.</summary>
    private const int MaxUserDirsBytes = 64 * 1024;

    public static string DefaultAssetsFolder() => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string DefaultDataFolder() => DefaultDataFolder(HostSystem.Current);

    public static string DefaultDataFolder(HostSystem host)
    {
        ArgumentNullException.ThrowIfNull(host);
        switch (host.Kind)
        {
            case HostKind.Windows:
                var local = host.Variable("LOCALAPPDATA") is { } variable && host.IsRooted(variable)
                    ? variable
                    : host.KnownFolder(Environment.SpecialFolder.LocalApplicationData) ?? host.Join(host.Home, "AppData", "Local");
                return host.Join(local, AppFolderName);
            case HostKind.MacOS:
                return host.Join(host.Home, "Library", "Application Support", AppFolderName);
            default:
                var dataHome = host.Variable("XDG_DATA_HOME");
                return host.Join(host.IsRooted(dataHome) ? dataHome! : host.Join(host.Home, ".local", "share"), AppFolderName);
        }
    }

    public static string DefaultPicturesFolder() => DefaultPicturesFolder(HostSystem.Current);

    public static string DefaultPicturesFolder(HostSystem host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Kind is HostKind.Windows or HostKind.MacOS)
        {
            return host.KnownFolder(Environment.SpecialFolder.MyPictures) ?? host.Join(host.Home, "Pictures");
        }

        var configHome = host.Variable("XDG_CONFIG_HOME");
        var userDirs = host.Join(host.IsRooted(configHome) ? configHome! : host.Join(host.Home, ".config"), "user-dirs.dirs");
        string? fromUserDirs = null;
        try
        {
            fromUserDirs = PicturesFromUserDirs(Encoding.UTF8.GetString(RegularFile.ReadAllBytes(userDirs, MaxUserDirsBytes)), host.Home);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fromUserDirs = null;
        }

        return fromUserDirs ?? host.Join(host.Home, "Pictures");
    }

    /// <summary>The pictures dir that a user-dirs.dirs file names (XDG_PICTURES_DIR="$HOME/Pictures"); null when it names none.</summary>
    public static string? PicturesFromUserDirs(string fileText, string home)
    {
        ArgumentNullException.ThrowIfNull(fileText);
        foreach (var raw in fileText.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = home + value["$HOME".Length..];
            }

            // A pictures dir equal to home means the user switched it off; fall back like the XDG tools do.
            return Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home) ? value : null;
        }

        return null;
    }
}
