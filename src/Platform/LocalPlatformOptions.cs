using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent.Local;
using AddonCatalogue.Platform.Share;

namespace AddonCatalogue.Platform;

/// <summary>What the desktop's local layers are made with; the command line fills it in.</summary>
public sealed record LocalPlatformOptions
{
    /// <summary>The assets folder (<c>--assets-dir</c>); packaged files are in its "packaged" folder.</summary>
    public required string AssetsFolder { get; init; }

    /// <summary>The persistent data folder (<c>--data-dir</c>); made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The pictures folder (<c>--pictures-dir</c>); null takes the XDG pictures dir.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>The gallery's albums, swept at start of the temporary files an interrupted run left there.</summary>
    public IReadOnlyList<string> Albums { get; init; } = [];

    /// <summary>The opener program (<c>--opener</c>); null takes the system's own.</summary>
    public string? OpenerProgram { get; init; }

    /// <summary>
    /// The program asked whether a type has a handler; null takes xdg-mime with the system's own
    /// opener on Linux, and nothing with an opener given.
    /// </summary>
    public string? HandlerQueryProgram { get; init; }

    public AdsBehaviour Ads { get; init; } = AdsBehaviour.Default;

    public ConsentBehaviour Consent { get; init; } = ConsentBehaviour.Default;

    /// <summary>Seed of the ad network's fill draws when <see cref="AdsBehaviour.Seed"/> is not set.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The two-letter region the consent zone follows; null takes the system locale's.</summary>
    public string? Region { get; init; }

    /// <summary>The clipboard; null keeps one in memory (headless runs).</summary>
    public IClipboard? Clipboard { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The HTTP handler of the web reader; null uses the default one.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
