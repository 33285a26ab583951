using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Catalogue.Screens;
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The two launch splashes: the splash art, the app's name and a waiting indicator. The launch
/// scene, loaded once at each process start, also starts analytics.
/// </summary>
public static class SplashScenes
{
    /// <summary>The product's one name: the window title, the splash and the home screen.</summary>
    public const string AppName = "Add-ons for Minecraft";

    private const float DotSize = 36f;
    private const float DotGap = 36f;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(SceneIndex.Splash, "splash", root =>
        {
            Build(root).AddComponent<Splash>();
            root.AddComponent<AnalyticsStart>();
        });
        runtime.Scenes.Register(SceneIndex.Splash1, "splash-1", root => Build(root).AddComponent<Splash1>());
    }

    /// <summary>Lays out the splash and returns the node its splash component goes on.</summary>
    private static Node Build(Node root)
    {
        root.AddComponent(new Panel { Background = new Color(16, 20, 24) });

        var art = root.AddChild("art", Canvas.Bounds);
        art.AddComponent(new Image { Sprite = new Sprite("images/splash.png") });

        var band = root.AddChild("title-band", new Rect(0, 1160, Canvas.Width, 200));
        band.AddComponent(new Image { Color = new Color(0, 0, 0, 150) });
        var title = band.AddChild("title", new Rect(60, 0, Canvas.Width - 120, 200)).AddComponent(new Label
        {
            Text = AppName,
            FontSize = 84,
            Bold = true,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = false,
        });

        var spinner = root.AddChild("spinner", new Rect((Canvas.Width - ((3 * DotSize) + (2 * DotGap))) / 2, 1760, (3 * DotSize) + (2 * DotGap), DotSize));
        var dots = spinner.AddComponent<SpinnerDots>();
        for (var i = 0; i < 3; i++)
        {
            var dot = spinner.AddChild($"dot-{i + 1}", new Rect(i * (DotSize + DotGap), 0, DotSize, DotSize));
            dots.Dots.Add(dot.AddComponent(new Image { CornerRadius = DotSize / 2, Color = dots.Dim }));
        }

        if (HtmlColor.TryParse(CatalogueTexts.ButtonColor, out var lit))
        {
            dots.Lit = lit;
        }

        var theme = root.AddComponent<SetGameName>();
        theme.buttons = [];
        theme.buttonsText = [];
        theme.Title = [title];
        return root;
    }
}
