using AddonCatalogue.Platform.Settings;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// How the local consent manager behaves (the <c>--consent</c> setting): the zone, the faults of
/// the information update and of the form, and whether the stored decision is dropped at start.
/// </summary>
public sealed record ConsentBehaviour
{
    public static readonly IReadOnlyList<string> Keys = ["zone", "fail", "silent", "formerror", "forget"];

    public static readonly ConsentBehaviour Default = new();

    /// <summary>The zone as set; null takes it from the region of the system locale.</summary>
    public ConsentZone? Zone { get; init; }

    /// <summary>The information update fails with this error code.</summary>
    public int? FailCode { get; init; }

    /// <summary>The information update never answers.</summary>
    public bool Silent { get; init; }

    /// <summary>The form fails to load.</summary>
    public bool FormError { get; init; }

    /// <summary>The stored decision is dropped at start.</summary>
    public bool Forget { get; init; }

    /// <summary>Parses "zone=gdpr,fail=2,silent=0,formerror=0,forget=1"; an empty text is the default.</summary>
    public static bool TryParse(string? settings, out ConsentBehaviour value, out string error)
    {
        value = Default;
        if (!KeyValueSettings.TryParse(settings, [.. Keys], out var parsed, out error))
        {
            return false;
        }

        ConsentZone? zone = parsed.Text("zone") switch
        {
            null => null,
            "gdpr" => ConsentZone.GDPR,
            "ccpa" => ConsentZone.CCPA,
            "none" => ConsentZone.NONE,
            _ => null,
        };
        if (parsed.Has("zone") && zone is null)
        {
            error = $"zone={parsed.Text("zone")}: the zone must be gdpr, ccpa or none";
            return false;
        }

        if (!parsed.TryInteger("fail", out var fail, ref error)
            || !parsed.TryFlag("silent", false, out var silent, ref error)
            || !parsed.TryFlag("formerror", false, out var formError, ref error)
            || !parsed.TryFlag("forget", false, out var forget, ref error))
        {
            return false;
        }

        if (fail is not null && silent)
        {
            error = "fail and silent=1 contradict each other: a failed update answers, a silent one does not";
            return false;
        }

        value = new ConsentBehaviour { Zone = zone, FailCode = fail, Silent = silent, FormError = formError, Forget = forget };
        return true;
    }
}
