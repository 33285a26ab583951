using System.Globalization;

namespace AddonCatalogue.Engine.Platform;

/// <summary>Maps locale codes ("pt-BR", "ru_RU.UTF-8", "ar") to <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ar"] = SystemLanguage.Arabic,
        ["de"] = SystemLanguage.German,
        ["uk"] = SystemLanguage.Ukrainian,
        ["fr"] = SystemLanguage.French,
        ["zh"] = SystemLanguage.Chinese,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["tr"] = SystemLanguage.Turkish,
        ["pl"] = SystemLanguage.Polish,
        ["nl"] = SystemLanguage.Dutch,
        ["hi"] = SystemLanguage.Hindi,

        // Three-letter codes (ISO 639-2, both forms where they differ).
        ["eng"] = SystemLanguage.English,
        ["rus"] = SystemLanguage.Russian,
        ["spa"] = SystemLanguage.Spanish,
        ["por"] = SystemLanguage.Portuguese,
        ["ara"] = SystemLanguage.Arabic,
        ["deu"] = SystemLanguage.German,
        ["ger"] = SystemLanguage.German,
        ["ukr"] = SystemLanguage.Ukrainian,
        ["fra"] = SystemLanguage.French,
        ["fre"] = SystemLanguage.French,
        ["zho"] = SystemLanguage.Chinese,
        ["chi"] = SystemLanguage.Chinese,
        ["ita"] = SystemLanguage.Italian,
        ["jpn"] = SystemLanguage.Japanese,
        ["kor"] = SystemLanguage.Korean,
        ["tur"] = SystemLanguage.Turkish,
        ["pol"] = SystemLanguage.Polish,
        ["nld"] = SystemLanguage.Dutch,
        ["dut"] = SystemLanguage.Dutch,
        ["hin"] = SystemLanguage.Hindi,
    };

    /// <summary>True when <paramref name="code"/> is a well-formed language code (known or not).</summary>
    public static bool IsWellFormed(string code)
    {
        var primary = Primary(code);
        return primary.Length is 2 or 3 && primary.All(char.IsAsciiLetter);
    }

    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return SystemLanguage.Unknown;
        }

        return ByCode.TryGetValue(Primary(code), out var language) ? language : SystemLanguage.Unknown;
    }

    /// <summary>The two-letter region of a locale code ("pt-BR", "pt_BR.UTF-8" give "BR"); null when it names none.</summary>
    public static string? RegionOf(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return null;
        }

        var end = code.IndexOfAny(['.', '@']);
        var parts = (end < 0 ? code : code[..end]).Split('-', '_');
        var region = parts.Skip(1).FirstOrDefault(p => p.Length == 2 && p.All(char.IsAsciiLetter));
        return region?.ToUpperInvariant();
    }

    public static SystemLanguage FromCulture(CultureInfo culture) =>
        culture.Equals(CultureInfo.InvariantCulture) ? SystemLanguage.Unknown : FromCode(culture.TwoLetterISOLanguageName);

    private static string Primary(string code)
    {
        var end = code.IndexOfAny(['-', '_', '.', '@']);
        return end < 0 ? code : code[..end];
    }
}
