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

    /// <summary>The value of <paramref name="language"/> among one value per language, in the enum's order.</summary>
// An unnamed value is no language: it throws. Leaving out a named one does not build.
#pragma warning disable CS8524
    public static T Pick<T>(CatalogueLanguage language, T english, T russian, T spanish, T portuguese, T arabic) => language switch
    {
        CatalogueLanguage.English => english,
        CatalogueLanguage.Russian => russian,
        CatalogueLanguage.Spanish => spanish,
        CatalogueLanguage.Portuguese => portuguese,
        CatalogueLanguage.Arabic => arabic,
    };
#pragma warning restore CS8524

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
