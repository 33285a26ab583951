using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App;

/// <summary>The app's scenes by build index.</summary>
public static class AppScenes
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SplashScenes.Register(runtime);
        runtime.Scenes.Register(MainScene.BuildIndex, MainScene.Name, MainScene.Build);
        DeliveryScenes.Register(runtime);
    }
}
