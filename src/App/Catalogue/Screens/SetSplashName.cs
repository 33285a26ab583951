using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Catalogue.Screens;

/// <summary>A title label with the selected add-on's English name.</summary>
public sealed class SetSplashName : Component
{
    public Label Name = null!;

    protected override void OnActivated()
    {
        switch (SelectMod.MOD)
        {
            case 1:
                Name.Text = morxentolnedfor.ModName1EN;
                break;
            case 2:
                Name.Text = morxentolnedfor.ModName2EN;
                break;
            case 3:
                Name.Text = morxentolnedfor.ModName3EN;
                break;
            case 4:
                Name.Text = morxentolnedfor.ModName4EN;
                break;
        }
    }
}
