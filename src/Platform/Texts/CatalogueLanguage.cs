namespace AddonCatalogue.Platform.Texts;

/// <summary>
/// The five languages every text of the app and of its overlays comes in. A language added here
/// does not build until <see cref="LocalizedString"/> carries it, and then until every text has it.
/// </summary>
public enum CatalogueLanguage
{
    English,
    Russian,
    Spanish,
    Portuguese,
    Arabic,
}
