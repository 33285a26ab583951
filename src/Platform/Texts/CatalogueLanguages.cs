using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Texts;

/// <summary>Which <see cref="CatalogueLanguage"/> a system language is shown in.</summary>
public static class CatalogueLanguages
{
    /// <summary>The ISO 639-1 code of each language, so the system language it is chosen for is named with it.</summary>
    public static LocalizedString Codes { get; } = new("en", "ru", "es", "pt", "ar");

    private static readonly Dictionary<SystemLanguage, CatalogueLanguage> BySystem = ChosenFor();

    /// <summary>The language whose code names <paramref name="system"/>; English for every other language and for none.</summary>
    public static CatalogueLanguage For(SystemLanguage system) =>
        BySystem.TryGetValue(system, out var language) ? language : CatalogueLanguage.English;

    private static Dictionary<SystemLanguage, CatalogueLanguage> ChosenFor()
    {
        var chosen = new Dictionary<SystemLanguage, CatalogueLanguage>();
        foreach (var language in Enum.GetValues<CatalogueLanguage>())
        {
            chosen.TryAdd(SystemLanguages.FromCode(Codes.For(language)), language);
        }

        return chosen;
    }
}
