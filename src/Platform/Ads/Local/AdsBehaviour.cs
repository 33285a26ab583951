using AddonCatalogue.Platform.Settings;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// How the local ad network behaves (the <c>--ads</c> setting): the share of cache requests that
/// load, the load time, the rewarded video's length, how long a show takes to come up, and the two show faults.
/// </summary>
public sealed record AdsBehaviour
{
    public static readonly IReadOnlyList<string> Keys = ["fill", "load", "video", "show", "showfail", "silent", "seed"];

    public static readonly AdsBehaviour Default = new();

    /// <summary>Share of cache requests that load, 0..1.</summary>
    public double Fill { get; init; } = 1;

    public double LoadSeconds { get; init; } = 1;

    public double VideoSeconds { get; init; } = 5;

    /// <summary>Seconds between an accepted show and the ad coming up, reported shown (a slow network).</summary>
    public double ShowSeconds { get; init; }

    /// <summary>Every show request fails with a show-failed event.</summary>
    public bool ShowFail { get; init; }

    /// <summary>Show requests are accepted and then nothing is ever reported.</summary>
    public bool Silent { get; init; }

    /// <summary>Seed of the fill draws; null takes the platform's seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Parses "fill=0.5,load=2,video=5,show=0,showfail=0,silent=0,seed=7"; an empty text is the default.</summary>
    public static bool TryParse(string? settings, out AdsBehaviour value, out string error)
    {
        value = Default;
        if (!KeyValueSettings.TryParse(settings, [.. Keys], out var parsed, out error))
        {
            return false;
        }

        if (!parsed.TryNumber("fill", 1, 0, 1, out var fill, ref error)
            || !parsed.TryNumber("load", 1, 0, double.PositiveInfinity, out var load, ref error)
            || !parsed.TryNumber("video", 5, 0, double.PositiveInfinity, out var video, ref error)
            || !parsed.TryNumber("show", 0, 0, double.PositiveInfinity, out var show, ref error)
            || !parsed.TryFlag("showfail", false, out var showFail, ref error)
            || !parsed.TryFlag("silent", false, out var silent, ref error)
            || !parsed.TryInteger("seed", out var seed, ref error))
        {
            return false;
        }

        if (showFail && silent)
        {
            error = "showfail=1 and silent=1 contradict each other: a failed show is reported, a silent one is not";
            return false;
        }

        value = new AdsBehaviour { Fill = fill, LoadSeconds = load, VideoSeconds = video, ShowSeconds = show, ShowFail = showFail, Silent = silent, Seed = seed };
        return true;
    }
}
