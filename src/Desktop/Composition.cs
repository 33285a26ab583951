using AddonCatalogue.App;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Demo;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>The composition root: the runtime, its platform services, the local platform layers and the app's scenes.</summary>
public static class Composition
{
    public static Runtime CreateRuntime(LaunchOptions options, PlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(platform);
        if (options.Language is { } language)
        {
            platform.SystemLanguage = SystemLanguages.FromCode(language);
        }

        // The window reports its real size once open; headless runs keep the size asked for.
        platform.DisplayResolution = new Resolution(options.Size.Width, options.Size.Height);
        var runtime = new Runtime(new FrameClock(), platform);
        RegisterServices(runtime, options);
        AppScenes.Register(runtime);
        DemoScene.Register(runtime.Scenes, DemoScene.BuildIndex);
        return runtime;
    }

    /// <summary>The local layers (ads, consent, gallery, analytics, opener, share sheet, files) from the options.</summary>
    public static LocalPlatform RegisterServices(Runtime runtime, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var layers = LocalPlatform.Install(runtime, new LocalPlatformOptions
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
        runtime.Services.Set(layers);
        return layers;
    }
}
