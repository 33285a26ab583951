using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>The add-on list: the English name of every add-on whose list switch is "1", once per load.</summary>
public class SetSelectModName : Component
{
    public Label Name1 = null!;
    public Label Name2 = null!;
    public Label Name3 = null!;
    public Label Name4 = null!;

    protected override void OnFirstRun()
    {
        Label[] names = [Name1, Name2, Name3, Name4];
        for (var n = 1; n <= names.Length; n++)
        {
            if (CatalogueTexts.Addon(n) is { } addon && string.Equals(ListSwitch(n), "1", StringComparison.Ordinal))
            {
                names[n - 1].Text = addon.EnglishName;
            }
        }
    }

    /// <summary>The list switch of add-on n; a seam so tests can try switches the catalogue never holds.</summary>
    internal virtual string ListSwitch(int n) => CatalogueTexts.Addons[n - 1].ListSwitch;
}
