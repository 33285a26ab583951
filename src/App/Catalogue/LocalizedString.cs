namespace AddonCatalogue.App.Catalogue;

/// <summary>One text in the five catalogue languages.</summary>
internal sealed record LocalizedString(string English, string Russian, string Spanish, string Portuguese, string Arabic)
{
    public string For(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => Russian,
        CatalogueLanguage.Spanish => Spanish,
        CatalogueLanguage.Portuguese => Portuguese,
        CatalogueLanguage.Arabic => Arabic,
        _ => English,
    };
}
