using System.Buffers;
using System.Text.Json;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Desktop;

/// <summary>
/// The user's settings in the data folder, <c>settings.json</c>:
/// <c>{"language": "system", "textSize": 100, "highContrast": "system", "reducedMotion": false}</c>,
/// the language being <c>system</c> or one of the catalogue's codes, high contrast <c>system</c>
/// (the system's setting) or a choice of <c>true</c> or <c>false</c>. A missing file or field is the
/// default; an unreadable file, or a field with a value it cannot have, is logged and that setting
/// (or all of them) starts at its default; a failed save is logged and the old file stays as it was.
/// </summary>
public sealed class PreferencesFile(string dataDir, PlatformLog log)
{
    public const string FileName = "settings.json";

    /// <summary>The codes a stored language may have besides <c>system</c>.</summary>
    private static readonly Dictionary<string, SystemLanguage> Languages = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ar"] = SystemLanguage.Arabic,
    };

    public string Path { get; } = System.IO.Path.Combine(dataDir, FileName);

    /// <summary>Puts what the file holds into <paramref name="into"/>.</summary>
    public void Load(Preferences into)
    {
        ArgumentNullException.ThrowIfNull(into);
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }

            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings were not read from {Path} ({ex.Message}); the defaults hold.");
            return;
        }

        try
        {
            using var json = JsonDocument.Parse(bytes);
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("it is not an object");
            }

            Read(json.RootElement, into);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            log.Error($"The settings in {Path} are not readable ({ex.Message}); the defaults hold.");
        }
    }

    public void Save(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        try
        {
            Directory.CreateDirectory(dataDir);
            AtomicFile.Write(Path, new BytesBody(Json(preferences)), durable: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings were not saved to {Path}: {ex.Message}");
        }
    }

    private static string Code(SystemLanguage? language) =>
        language is { } l ? Languages.First(p => p.Value == l).Key : "system";

    private static byte[] Json(Preferences p)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("language", Code(p.Language));
            json.WriteNumber("textSize", p.TextSize);
            if (p.HighContrastChoice is { } contrast)
            {
                json.WriteBoolean("highContrast", contrast);
            }
            else
            {
                json.WriteString("highContrast", "system");
            }

            json.WriteBoolean("reducedMotion", p.ReducedMotion);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private void Read(JsonElement root, Preferences into)
    {
        if (Field(root, "language", JsonValueKind.String) is { } language)
        {
            var code = language.GetString()!;
            if (code != "system" && !Languages.ContainsKey(code))
            {
                Bad("language", language, "system, en, ru, es, pt or ar", "the system's");
            }
            else
            {
                into.Language = code == "system" ? null : Languages[code];
            }
        }

        if (Field(root, "textSize", JsonValueKind.Number) is { } size)
        {
            if (size.TryGetInt32(out var percent) && Preferences.TextSizes.Contains(percent))
            {
                into.TextSize = percent;
            }
            else
            {
                Bad("textSize", size, "100, 125, 150 or 200", "100");
            }
        }

        if (root.TryGetProperty("highContrast", out var system) && system.ValueKind == JsonValueKind.String && system.GetString() == "system")
        {
            into.HighContrastChoice = null;
        }
        else if (Flag(root, "highContrast", "true, false or system", "the system's") is { } contrast)
        {
            into.HighContrast = contrast;
        }

        if (Flag(root, "reducedMotion") is { } motion)
        {
            into.ReducedMotion = motion;
        }
    }

    private bool? Flag(JsonElement root, string name, string expected = "true or false", string fallback = "false")
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Bad(name, value, expected, fallback);
        return null;
    }

    /// <summary>The field when it is there and of the kind asked for; a field of another kind is logged.</summary>
    private JsonElement? Field(JsonElement root, string name, JsonValueKind kind)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind == kind)
        {
            return value;
        }

        Bad(name, value, kind == JsonValueKind.String ? "a text" : "a number", "the default");
        return null;
    }

    private void Bad(string name, JsonElement value, string allowed, string fallback) =>
        log.Error($"The setting {name} in {Path} is {value.GetRawText()}, which is not {allowed}; it stays at {fallback}.");
}
