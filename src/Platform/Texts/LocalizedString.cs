using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Texts;

/// <summary>One text in every <see cref="CatalogueLanguage"/>, each given by name when the text is made.</summary>
public sealed record LocalizedString(string English, string Russian, string Spanish, string Portuguese, string Arabic)
{
    public string For(CatalogueLanguage language) => CatalogueLanguages.Pick(language, English, Russian, Spanish, Portuguese, Arabic);

    /// <summary>The text shown on a system set to <paramref name="system"/>: English for a language we do not have.</summary>
    public string For(SystemLanguage system) => For(CatalogueLanguages.For(system));

    /// <summary>The same change made to the text of every language.</summary>
    public LocalizedString Map(Func<string, string> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        return new(change(English), change(Russian), change(Spanish), change(Portuguese), change(Arabic));
    }
}
