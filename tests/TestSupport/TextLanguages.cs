using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.TestSupport;

/// <summary>The languages the texts come in, as tests go over them: a language added to the enum joins every table built from here.</summary>
public static class TextLanguages
{
    public static IReadOnlyList<CatalogueLanguage> All { get; } = Enum.GetValues<CatalogueLanguage>();

    public static TheoryData<CatalogueLanguage> Each => new(All);

    /// <summary>A system language the texts do not come in, so it reads English.</summary>
    public static SystemLanguage Other { get; } = Enum.GetValues<SystemLanguage>().First(s => s != SystemLanguage.Unknown && s != SystemLanguage.English && CatalogueLanguages.For(s) == CatalogueLanguage.English);

    /// <summary>The system language of each language, and one the texts do not come in.</summary>
    public static IReadOnlyList<SystemLanguage> SystemsAndAnOther { get; } = [.. All.Select(System), Other];

    public static TheoryData<SystemLanguage> Systems => new(SystemsAndAnOther);

    /// <summary>The system language a language is chosen on, named by its code.</summary>
    public static SystemLanguage System(CatalogueLanguage language) => SystemLanguages.FromCode(CatalogueLanguages.Codes.For(language));
}
