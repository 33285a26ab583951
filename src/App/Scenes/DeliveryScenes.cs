using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>The install, guide and sample scenes, and the frame they share.</summary>
public static class DeliveryScenes
{
    /// <summary>The scenes this registers: build index, scene name, the name of its one screen and how it is built.</summary>
    public static IReadOnlyList<DeliveryScene> Table { get; } =
    [
        new(SceneIndex.InstallAddon, "install-addon", "install", InstallProgressScenes.BuildAddon),
        new(SceneIndex.InstallSkin, "install-skin", "install", InstallProgressScenes.BuildSkin),
        new(SceneIndex.InstallTexturePack, "install-texture-pack", "install", InstallProgressScenes.BuildTexturePack),
        .. InstallGuideScenes.Guides.Select(g => new DeliveryScene(g.Scene, g.Name, "guide", root => InstallGuideScenes.Build(root, g))),
        new(SceneIndex.RemoteSample, "remote-sample", "sample", RemoteSampleScene.Build),
    ];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var scene in Table)
        {
            runtime.Scenes.Register(scene.Index, scene.Name, scene.Build);
        }
    }

    /// <summary>
    /// The scene's backdrop and its one full-canvas screen <paramref name="name"/>, with the title
    /// bar; its <c>back</c>, and the Back key, load the main scene.
    /// </summary>
    internal static ScreenLayout Frame(Node root, string name, LocalizedString title)
    {
        root.AddComponent(new Panel { Background = Theme.Background });
        var screen = new ScreenLayout(root.AddChild(name, Canvas.Bounds));
        screen.Node.AddComponent<MirrorLayout>();
        screen.TitleBar(title);
        var loader = root.AddComponent<load_notad>();
        screen.Back.OnClick(() => loader.LoadScene(SceneIndex.Main));
        screen.Node.AddComponent(new BackKeyButton { Back = screen.Back });
        return screen;
    }
}
