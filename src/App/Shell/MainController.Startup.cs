using AddonCatalogue.App.Skins;

namespace AddonCatalogue.App.Shell;

/// <summary>Start-up of the main scene.</summary>
public sealed partial class MainController
{
    protected override void OnFirstRun()
    {
        Runtime.Platform.Log.AddSecret(appKey);
        ads = false;
        interIsShow = false;
        isDown = false;
        saveskin = new SaveSkin();
        LoadA = true;
    }
}
