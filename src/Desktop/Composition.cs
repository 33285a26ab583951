using AddonCatalogue.App;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Scenes;
using AddonCatalogue.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>The composition root: the runtime, its platform services, the local platform layers and the app's scenes.</summary>
public static class Composition
{
    /// <param name="hostScenes">Scenes a host adds beside the app's; the shipped program adds none.</param>
    /// <returns>The runtime, and the local layers, which the caller disposes when the program ends.</returns>
    public static (Runtime Runtime, LocalPlatform Layers) Compose(LaunchOptions options, PlatformServices platform, Action<SceneRegistry>? hostScenes = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(platform);
        if (options.Language is { } language)
        {
            platform.SystemLanguage = SystemLanguages.FromCode(language);
        }

        Settings(options, platform);

        // The window reports its real size once open; headless runs keep the size asked for.
        platform.DisplayResolution = new Resolution(options.Size.Width, options.Size.Height);
        var runtime = new Runtime(new FrameClock(), platform);
        var layers = InstallLayers(runtime, options);
        AppScenes.Register(runtime);
        hostScenes?.Invoke(runtime.Scenes);
        return (runtime, layers);
    }

    /// <summary>
    /// The stored settings, then what the command line and the system say over them; every later
    /// change is stored. A language chosen in the program wins over the system's, not over --lang;
    /// high contrast follows the system's setting unless chosen or asked for with --high-contrast.
    /// </summary>
    private static void Settings(LaunchOptions options, PlatformServices platform)
    {
        var preferences = platform.Preferences;
        var file = new PreferencesFile(options.DataDir, platform.Log);
        file.Load(preferences);
        platform.SystemDefaultLanguage = platform.SystemLanguage;
        if (options.Language is null && preferences.Language is { } chosen)
        {
            platform.SystemLanguage = chosen;
        }

        preferences.SystemHighContrast = SystemHighContrast.Read(platform.Log);
        if (options.HighContrast)
        {
            preferences.HighContrast = true;
        }

        preferences.ReducedMotion |= options.ReducedMotion;
        if (options.TextSize is { } size)
        {
            preferences.TextSize = size;
        }

        preferences.Changed += () => file.Save(preferences);
    }

    /// <summary>The local layers (ads, consent, gallery, analytics, opener, share sheet, files) from the options.</summary>
    private static LocalPlatform InstallLayers(Runtime runtime, LaunchOptions options) =>
        LocalPlatform.Install(runtime, new LocalPlatformOptions
        {
            AssetsFolder = options.AssetsDir,
            DataFolder = options.DataDir,
            PicturesFolder = options.PicturesDir,
            Albums = [SaveSkin.Album],
            OpenerProgram = options.Opener,
            Ads = options.Ads,
            Consent = options.Consent,

            // A language given with a region ("pt-BR") decides the consent zone, as the system locale's would.
            Region = SystemLanguages.RegionOf(options.Language),
            Clipboard = options.Headless ? null : new WindowClipboard(),
        });
}
