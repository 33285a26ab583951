using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue;

/// <summary>Puts the text of the chosen language on its node's label each time the node is shown.</summary>
public sealed class LocalizedText : Component
{
    public Label label = null!;
    public Func<CatalogueLanguage, string> texts = _ => string.Empty;

    protected override void OnActivated() => label.Text = texts(Languages.ChooseLanguage());
}
