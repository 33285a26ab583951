using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Extras;

/// <summary>Opens the privacy-policy page.</summary>
public sealed class OpenPolicy : Component
{
    public void Click() => Runtime.Platform.OpenAddress(CatalogueTexts.PrivacyPolicyUrl);
}
