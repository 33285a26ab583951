using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App;

/// <summary>The app's scenes, each at its <see cref="SceneIndex"/>: the splashes, the main scene, the install, guide and sample scenes.</summary>
public static class AppScenes
{
    public static void Register(Runtime runtime) => Register(runtime, CatalogueTexts.Skins);

    /// <summary>The scenes with a main scene of one page per row of <paramref name="skins"/>.</summary>
    internal static void Register(Runtime runtime, IReadOnlyList<CatalogueSkin> skins)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The keyboard focus ring wears the titles' colour of the theme.
        if (HtmlColor.TryParse(CatalogueTexts.TitleColor, out var ring))
        {
            runtime.Focus.RingColor = ring;
        }

        SplashScenes.Register(runtime);
        runtime.Scenes.Register(SceneIndex.Main, MainScene.Name, root => MainScene.Build(root, skins));
        DeliveryScenes.Register(runtime);
    }
}
