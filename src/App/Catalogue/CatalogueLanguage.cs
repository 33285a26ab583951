namespace AddonCatalogue.App.Catalogue;

/// <summary>The five languages the catalogue's texts come in.</summary>
public enum CatalogueLanguage
{
    English,
    Russian,
    Spanish,
    Portuguese,
    Arabic,
}
