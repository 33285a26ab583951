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
        Fill(Name1, ListSwitch(1), morxentolnedfor.ModName1EN);
        Fill(Name2, ListSwitch(2), morxentolnedfor.ModName2EN);
        Fill(Name3, ListSwitch(3), morxentolnedfor.ModName3EN);
        Fill(Name4, ListSwitch(4), morxentolnedfor.ModName4EN);
    }

    /// <summary>The list switch of add-on n; a seam so tests can try switches the catalogue never holds.</summary>
    internal virtual string ListSwitch(int n) => n switch
    {
        1 => morxentolnedfor.ModName1,
        2 => morxentolnedfor.ModName2,
        3 => morxentolnedfor.ModName3,
        _ => morxentolnedfor.ModName4,
    };

    private static void Fill(Label label, string listSwitch, string name)
    {
        if (string.Equals(listSwitch, "1", StringComparison.Ordinal))
        {
            label.Text = name;
        }
    }
}
