namespace AddonCatalogue.Platform.Texts;

/// <summary>
/// A list of steps in every <see cref="CatalogueLanguage"/>, one list per language, each step one
/// paragraph without its number (whoever shows them numbers them).
/// </summary>
public sealed record LocalizedSteps(
    IReadOnlyList<string> English,
    IReadOnlyList<string> Russian,
    IReadOnlyList<string> Spanish,
    IReadOnlyList<string> Portuguese,
    IReadOnlyList<string> Arabic)
{
    public IReadOnlyList<string> For(CatalogueLanguage language) => CatalogueLanguages.Pick(language, English, Russian, Spanish, Portuguese, Arabic);

    /// <summary>How many steps there are; every language has as many (<see cref="LocalizedTexts.Problems(string, LocalizedSteps)"/>).</summary>
    public int Count => English.Count;

    /// <summary>Step <paramref name="index"/> (from 0) in every language.</summary>
    public LocalizedString Step(int index) => new(English[index], Russian[index], Spanish[index], Portuguese[index], Arabic[index]);
}
