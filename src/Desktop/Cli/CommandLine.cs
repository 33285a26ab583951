using System.CommandLine;
using System.Globalization;
using AddonCatalogue.App;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Desktop.Cli;

/// <summary>The program's options; <see cref="Parse"/> turns arguments into checked <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Parses and checks the arguments. Returns null when help or the version was asked for and has
    /// been written to <paramref name="stdout"/>; throws <see cref="UsageException"/> for anything bad.
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter stdout)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(stdout);
        var headless = new Option<bool>("--headless") { Description = "Run without a window on a fixed 1/60 s clock, as fast as possible" };
        var fastClock = new Option<bool>("--fast-clock") { Description = "In a window, step the clock by one 1/60 s frame per frame, as fast as the window draws them" };
        var script = new Option<string?>("--script") { Description = "Run this automation script", HelpName = "FILE" };
        var scene = new Option<int>("--scene") { Description = $"Start at this scene build index (default {SceneIndex.Splash})", HelpName = "N" };
        var lang = new Option<string?>("--lang") { Description = "System language code, such as en, ru, es, pt, ar", HelpName = "CODE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Persistent data folder", HelpName = "DIR" };
        var picturesDir = new Option<string?>("--pictures-dir") { Description = "Pictures folder the gallery writes to", HelpName = "DIR" };
        var assetsDir = new Option<string?>("--assets-dir") { Description = "Packaged assets folder (default: assets beside the program)", HelpName = "DIR" };
        var logFile = new Option<string?>("--log-file") { Description = "Also write the log to this file (replaced at start)", HelpName = "FILE" };
        var ads = new Option<string?>("--ads") { Description = "Ad network behaviour: fill=F,load=S,video=S,showfail=1,silent=1", HelpName = "BEHAVIOUR" };
        var consent = new Option<string?>("--consent") { Description = "Consent behaviour: zone=gdpr|ccpa|none,fail=CODE,silent=1,formerror=1,forget=1", HelpName = "BEHAVIOUR" };
        var opener = new Option<string?>("--opener") { Description = "Program that opens files and addresses", HelpName = "PROGRAM" };
        var reducedMotion = new Option<bool>("--reduced-motion") { Description = "Keep the 3D previews still unless turned by hand" };
        var size = new Option<string?>("--size") { Description = "Window size in pixels (default: as the window was last left, else 540x960)", HelpName = "WxH" };

        var highContrast = new Option<bool>("--high-contrast") { Description = "Draw with the high-contrast theme" };
        var textSize = new Option<int?>("--text-size") { Description = "Text size in percent: 100, 125, 150 or 200 (default: as last set, else 100)", HelpName = "PERCENT" };

        var root = new RootCommand($"{AppInfo.Name}: the catalogue of add-ons and skins.")
        {
            headless, fastClock, script, scene, lang, dataDir, picturesDir, assetsDir, logFile, ads, consent, opener, reducedMotion, size, highContrast, textSize,
        };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            throw new UsageException(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        }

        // The root has no action of its own: any action here is help, the version or a directive.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = stdout });
            return null;
        }

        var sceneIndex = result.GetResult(scene) is null ? SceneIndex.Splash : result.GetValue(scene);
        if (sceneIndex < 0)
        {
            throw new UsageException($"--scene: {sceneIndex.ToString(CultureInfo.InvariantCulture)} is not a build index (0 or more)");
        }

        var language = result.GetValue(lang);
        if (language is not null && !SystemLanguages.IsWellFormed(language))
        {
            throw new UsageException($"--lang: '{language}' is not a language code (two or three letters, like en or pt-BR)");
        }

        var percent = result.GetValue(textSize);
        if (percent is { } p && !Preferences.TextSizes.Contains(p))
        {
            throw new UsageException($"--text-size: {p.ToString(CultureInfo.InvariantCulture)} is not a text size (100, 125, 150 or 200)");
        }

        return new LaunchOptions
        {
            Headless = result.GetValue(headless),
            FastClock = result.GetValue(fastClock),
            ScriptPath = ExistingFile("--script", result.GetValue(script)),
            Scene = sceneIndex,
            Language = language,
            DataDir = Folder("--data-dir", result.GetValue(dataDir)) ?? DesktopFolders.DefaultDataFolder(),
            PicturesDir = Folder("--pictures-dir", result.GetValue(picturesDir)) ?? DesktopFolders.DefaultPicturesFolder(),
            AssetsDir = ExistingFolder("--assets-dir", result.GetValue(assetsDir)) ?? DesktopFolders.DefaultAssetsFolder(),
            LogFile = NewFile("--log-file", result.GetValue(logFile)),
            Ads = Behaviour<AdsBehaviour>("--ads", result.GetValue(ads), AdsBehaviour.TryParse),
            Consent = Behaviour<ConsentBehaviour>("--consent", result.GetValue(consent), ConsentBehaviour.TryParse),
            Opener = Program("--opener", result.GetValue(opener)),
            ReducedMotion = result.GetValue(reducedMotion),
            Size = result.GetValue(size) is { } s ? WindowSize.Parse(s) : WindowSize.Default,
            SizeGiven = result.GetValue(size) is not null,
            HighContrast = result.GetValue(highContrast),
            TextSize = percent,
        };
    }

    private delegate bool BehaviourParser<T>(string? text, out T value, out string error);

    private static T Behaviour<T>(string option, string? text, BehaviourParser<T> parse) =>
        parse(text, out var value, out var error) ? value : throw new UsageException($"{option}: {error}");

    private static string? ExistingFile(string option, string? path)
    {
        if (path is null)
        {
            return null;
        }

        var full = Absolute(option, path);
        return File.Exists(full) ? full : throw new UsageException($"{option}: no file '{path}'");
    }

    private static string? ExistingFolder(string option, string? path)
    {
        if (path is null)
        {
            return null;
        }

        var full = Absolute(option, path);
        return Directory.Exists(full) ? full : throw new UsageException($"{option}: no folder '{path}'");
    }

    /// <summary>A folder that may not exist yet (it is made when first written), but is not a file.</summary>
    private static string? Folder(string option, string? path)
    {
        if (path is null)
        {
            return null;
        }

        var full = Absolute(option, path);
        return File.Exists(full) ? throw new UsageException($"{option}: '{path}' is a file, not a folder") : full;
    }

    private static string? NewFile(string option, string? path)
    {
        if (path is null)
        {
            return null;
        }

        var full = Absolute(option, path);
        if (Directory.Exists(full))
        {
            throw new UsageException($"{option}: '{path}' is a folder");
        }

        return Directory.Exists(Path.GetDirectoryName(full))
            ? full
            : throw new UsageException($"{option}: the folder of '{path}' does not exist");
    }

    private static string? Program(string option, string? name)
    {
        if (name is null)
        {
            return null;
        }

        if (name.Length == 0)
        {
            throw new UsageException($"{option}: the program name is empty");
        }

        if (name.AsSpan().IndexOfAny(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) >= 0)
        {
            var full = Path.GetFullPath(name);
            return File.Exists(full) ? full : throw new UsageException($"{option}: no program '{name}'");
        }

        // Windows finds "name" as name.exe too.
        string[] names = OperatingSystem.IsWindows() && !Path.HasExtension(name) ? [name, name + ".exe"] : [name];
        var found = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(dir => names.Select(n => Path.Combine(dir, n)))
            .FirstOrDefault(File.Exists);
        return found ?? throw new UsageException($"{option}: no program '{name}' on PATH");
    }

    private static string Absolute(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new UsageException($"{option}: the path is empty");
        }

        try
        {
            return Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            throw new UsageException($"{option}: '{path}' is not a path");
        }
    }
}
