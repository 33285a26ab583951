using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>What a damaged or replaced consent.json holds: damage of each kind, or another valid decision.</summary>
internal static class StateDamage
{
    private const string Decision = """{"format":1,"status":"STATUS","zone":"GDPR","decidedAt":"2026-01-02T03:04:05.0000000Z","language":"EN","vendors":[]}""";

    public static IReadOnlyList<string> Kinds { get; } = ["garbage", "a decision cut short", "a null format", "a folder", "a refusal", "an acceptance"];

    /// <summary>Puts the damage in place of the data folder's consent.json (nothing when the folder cannot hold one).</summary>
    public static void Apply(string dataFolder, string kind)
    {
        if (!Directory.Exists(dataFolder))
        {
            return;
        }

        var path = Path.Combine(dataFolder, LocalConsentManager.DecisionFileName);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, SoakWorld.Garbage[..300]);
                break;
            case "a decision cut short":
                File.WriteAllText(path, Decision.Replace("STATUS", "NON_PERSONALIZED", StringComparison.Ordinal)[..50]);
                break;
            case "a null format":
                File.WriteAllText(path, """{"format":null}""");
                break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a refusal":
                File.WriteAllText(path, Decision.Replace("STATUS", "NON_PERSONALIZED", StringComparison.Ordinal));
                break;
            default:
                File.WriteAllText(path, Decision.Replace("STATUS", "PERSONALIZED", StringComparison.Ordinal));
                break;
        }
    }
}
