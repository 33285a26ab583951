using System.Globalization;
using System.Text.Json;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>What a damaged or replaced consent.json holds: damage of each kind, or another valid decision.</summary>
internal static class StateDamage
{
    private const string Decision = """{"format":1,"status":"STATUS","zone":"GDPR","decidedAt":"2026-01-02T03:04:05.0000000Z","language":"EN","vendors":[]}""";

    public static IReadOnlyList<string> Kinds { get; } = ["garbage", "a decision cut short", "a null format", "a folder", "a link to an acceptance", "a refusal", "an acceptance"];

    /// <summary>
    /// Read apart from the program: a decision is a regular file (no link, no folder, at most
    /// 64 KiB) holding a format 1 object whose fields all have their values; anything else there
    /// is unreadable.
    /// </summary>
    public static StoredDecision Read(string dataFolder)
    {
        var info = new FileInfo(Path.Combine(dataFolder, LocalConsentManager.DecisionFileName));
        if (!info.Exists && !Directory.Exists(info.FullName) && info.LinkTarget is null)
        {
            return StoredDecision.None;
        }

        if (!info.Exists || info.LinkTarget is not null || info.Length > 64 * 1024)
        {
            return StoredDecision.Unreadable;
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(info.FullName));
            var root = json.RootElement;
            string? Text(string name) => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            var whole = root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("format", out var format) && format.ValueKind == JsonValueKind.Number && format.GetRawText() == "1"
                && Text("zone") is "GDPR" or "CCPA" or "NONE"
                && DateTimeOffset.TryParse(Text("decidedAt"), CultureInfo.InvariantCulture, out _)
                && Text("language") is { Length: 2 } language && language.All(char.IsAsciiLetterUpper)
                && root.TryGetProperty("vendors", out var vendors) && vendors.ValueKind == JsonValueKind.Array
                && vendors.EnumerateArray().All(v => v.ValueKind == JsonValueKind.String);
            return (whole, Text("status")) switch
            {
                (true, "PERSONALIZED") => StoredDecision.Acceptance,
                (true, "NON_PERSONALIZED") => StoredDecision.Refusal,
                _ => StoredDecision.Unreadable,
            };
        }
        catch (JsonException)
        {
            return StoredDecision.Unreadable;
        }
    }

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

        // A link goes itself, so nothing is written through it.
        File.Delete(path);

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
                Directory.CreateDirectory(path);
                break;
            case "a link to an acceptance":
                var target = Path.Combine(Path.GetDirectoryName(dataFolder)!, "elsewhere-consent.json");
                File.WriteAllText(target, Decision.Replace("STATUS", "PERSONALIZED", StringComparison.Ordinal));
                File.CreateSymbolicLink(path, target);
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
