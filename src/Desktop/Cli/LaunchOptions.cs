using AddonCatalogue.App;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Desktop.Cli;

/// <summary>Everything the command line decides, checked and with defaults filled in.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>
    /// A window whose clock steps one frame per frame without waiting for real time, and whose
    /// reads, saves and hand-offs finish before the next step, as in a headless run; for scripts
    /// that test what the screens show rather than how long they take.
    /// </summary>
    public bool FastClock { get; init; }

    /// <summary>The automation script, absolute; null runs without one.</summary>
    public string? ScriptPath { get; init; }

    public int Scene { get; init; } = SceneIndex.Splash;

    /// <summary>The previews keep still unless the user turns them.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>The system language code given with --lang; null keeps the process locale.</summary>
    public string? Language { get; init; }

    public required string DataDir { get; init; }

    public required string PicturesDir { get; init; }

    public required string AssetsDir { get; init; }

    public string? LogFile { get; init; }

    public AdsBehaviour Ads { get; init; } = AdsBehaviour.Default;

    public ConsentBehaviour Consent { get; init; } = ConsentBehaviour.Default;

    /// <summary>The program that opens files and addresses; null lets the platform layer pick one.</summary>
    public string? Opener { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>The size came from --size; it wins over the remembered window.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>--high-contrast: the high-contrast theme whatever the settings say.</summary>
    public bool HighContrast { get; init; }

    /// <summary>The text size given with --text-size; null keeps the one last set.</summary>
    public int? TextSize { get; init; }
}
