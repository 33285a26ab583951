using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue;

/// <summary>Add-on <see cref="Number"/> of the catalogue: what its list entry, page and install read.</summary>
public sealed record CatalogueAddon(int Number, string ListSwitch, LocalizedString Name, LocalizedString Description, string FileName)
{
    /// <summary>The name the list and title labels show in every language.</summary>
    public string EnglishName => Name.English;

    /// <summary>A texture pack comes as a .mcpack archive, an add-on as a .mcaddon.</summary>
    public bool IsTexturePack => FileName.EndsWith(".mcpack", StringComparison.OrdinalIgnoreCase);

    public string Picture => $"images/addon-{Number}.png";

    public string Highlight => $"images/addon-{Number}-highlight.png";

    public string FirstShot => $"images/addon-{Number}-shot-1.png";

    public string SecondShot => $"images/addon-{Number}-shot-2.png";
}
