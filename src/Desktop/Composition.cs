using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Demo;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>The composition root: the runtime, its platform services, the scenes and the local platform layers.</summary>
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
        RegisterScenes(runtime);
        return runtime;
    }

    /// <summary>The scenes by build index. Until the app's own scenes exist, a demo stands at 0.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        DemoScene.Register(runtime.Scenes, 0);
    }

    /// <summary>
    /// The local platform layers (ads, consent, gallery, analytics, opener) go here, made from
    /// <see cref="LaunchOptions.Ads"/>, <see cref="LaunchOptions.Consent"/>, the folders and the opener.
    /// </summary>
    public static void RegisterServices(Runtime runtime, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Set(options);
    }
}
