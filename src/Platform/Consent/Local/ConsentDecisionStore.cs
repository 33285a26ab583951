using System.Globalization;
using System.Text.Json;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>The user's decision as a small JSON file in the persistent data folder, written atomically.</summary>
internal sealed class ConsentDecisionStore(string path, PlatformLog log)
{
    private const int FormatVersion = 1;
    private const string UntilAskedAgain = "ads stay non-personalised until the user decides again, and the user will be asked again where consent is asked for.";
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public string Path { get; } = path;

    /// <summary>A decision file is a few hundred bytes; anything far larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>
    /// The stored decision; null when there is none. A file that is there but cannot be read or
    /// understood (any content, a folder, a link, a special file) also gives null, with
    /// <paramref name="unreadable"/> set and one log line: it may have held a refusal.
    /// </summary>
    public LocalConsent? Load(out bool unreadable)
    {
        unreadable = false;
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(Path, MaxBytes, followLinks: false);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            log.Error($"Consent: the stored decision {Path} cannot be read ({ex.Message}); {UntilAskedAgain}");
            return null;
        }

        var consent = Parse(bytes, out var problem);
        if (consent is null)
        {
            unreadable = true;
            log.Error($"Consent: the stored decision {Path} is damaged ({problem}); {UntilAskedAgain}");
        }

        return consent;
    }

    /// <summary>Keeps the decision; false (logged) when it cannot be written.</summary>
    public bool Save(LocalConsent consent)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.Write(Path, stream =>
            {
                using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                w.WriteStartObject();
                w.WriteNumber("format", FormatVersion);
                w.WriteString("status", consent.Status.ToString());
                w.WriteString("zone", consent.Zone.ToString());
                w.WriteString("decidedAt", consent.DecidedAt!.Value.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
                w.WriteString("language", consent.Language);
                w.WriteStartArray("vendors");
                foreach (var bundle in consent.VendorBundles)
                {
                    w.WriteStringValue(bundle);
                }

                w.WriteEndArray();
                w.WriteEndObject();
            });
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Consent: the decision cannot be kept in {Path} ({ex.Message}); it holds for this run only.");
            return false;
        }
    }

    public void Delete()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Consent: the stored decision {Path} cannot be removed ({ex.Message}).");
        }
    }

    private static LocalConsent? Parse(byte[] bytes, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, Strict);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return null;
            }

            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version != FormatVersion)
            {
                problem = "unknown format";
                return null;
            }

            var status = Text(root, "status") switch
            {
                nameof(ConsentStatus.PERSONALIZED) => ConsentStatus.PERSONALIZED,
                nameof(ConsentStatus.NON_PERSONALIZED) => ConsentStatus.NON_PERSONALIZED,
                _ => ConsentStatus.UNKNOWN,
            };
            var zone = Text(root, "zone") switch
            {
                nameof(ConsentZone.GDPR) => ConsentZone.GDPR,
                nameof(ConsentZone.CCPA) => ConsentZone.CCPA,
                nameof(ConsentZone.NONE) => ConsentZone.NONE,
                _ => ConsentZone.UNKNOWN,
            };
            var language = Text(root, "language");
            if (status == ConsentStatus.UNKNOWN || zone == ConsentZone.UNKNOWN
                || !DateTimeOffset.TryParse(Text(root, "decidedAt"), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var decidedAt)
                || language is not { Length: 2 } || !language.All(char.IsAsciiLetterUpper)
                || !root.TryGetProperty("vendors", out var vendors) || vendors.ValueKind != JsonValueKind.Array
                || vendors.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.String))
            {
                problem = "a field is missing or has a wrong value";
                return null;
            }

            problem = string.Empty;
            return new LocalConsent(status, zone, decidedAt, language, vendors.EnumerateArray().Select(v => v.GetString()!));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Bad UTF-8 inside a string shows only when the string is read.
            problem = ex.Message;
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
