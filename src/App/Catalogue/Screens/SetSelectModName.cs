using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>The add-on list: the English name of every add-on whose list switch is "1", once per load.</summary>
public class SetSelectModName : Component
{
    /// <summary>The entries' name labels (<c>Name1</c>, <c>Name2</c>, ...), one per add-on in catalogue order.</summary>
    public IReadOnlyList<Label> Names { get; set; } = [];

    protected override void OnFirstRun()
    {
        var names = Names;
        for (var n = 1; n <= names.Count; n++)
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
