using System.Text;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform;

/// <summary>
/// The folders the app uses when none are given: assets beside the executable, the persistent
/// data folder in the XDG data dir, pictures in the XDG pictures dir (each with the usual
/// counterpart on Windows and macOS).
/// </summary>
public static class DesktopFolders
{
    public const string AppFolderName = "addon-catalogue";

    /// <summary>user-dirs.dirs is a dozen lines; a larger file, or a FIFO in its place, is not read.</summary>
    private const int MaxUserDirsBytes = 64 * 1024;

    public static string DefaultAssetsFolder() => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string DefaultDataFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Home, "Library", "Application Support", AppFolderName);
        }

        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(Home, ".local", "share"), AppFolderName);
    }

    public static string DefaultPicturesFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        }

        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var userDirs = Path.Combine(Path.IsPathRooted(configHome) ? configHome : Path.Combine(Home, ".config"), "user-dirs.dirs");
        string? fromUserDirs = null;
        try
        {
            if (File.Exists(userDirs))
            {
                fromUserDirs = PicturesFromUserDirs(Encoding.UTF8.GetString(RegularFile.ReadAllBytes(userDirs, MaxUserDirsBytes)), Home);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fromUserDirs = null;
        }

        return fromUserDirs ?? Path.Combine(Home, "Pictures");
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

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
