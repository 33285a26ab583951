using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>The install, guide and sample scenes, and the frame they share.</summary>
public static class DeliveryScenes
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(SceneIndex.InstallAddon, "install-addon", InstallProgressScenes.BuildAddon);
        runtime.Scenes.Register(SceneIndex.InstallSkin, "install-skin", InstallProgressScenes.BuildSkin);
        runtime.Scenes.Register(SceneIndex.InstallTexturePack, "install-texture-pack", InstallProgressScenes.BuildTexturePack);
        runtime.Scenes.Register(SceneIndex.GuideAddon, "guide-addon", root => InstallGuideScenes.Build(root, DeliveryTexts.AddonGuideTitle, DeliveryTexts.AddonGuideSteps, InstallGuideScenes.AddonPictures));
        runtime.Scenes.Register(SceneIndex.GuideSkin, "guide-skin", root => InstallGuideScenes.Build(root, DeliveryTexts.SkinGuideTitle, DeliveryTexts.SkinGuideSteps, InstallGuideScenes.SkinPictures));
        runtime.Scenes.Register(SceneIndex.GuideTexturePack, "guide-texture-pack", root => InstallGuideScenes.Build(root, DeliveryTexts.TexturePackGuideTitle, DeliveryTexts.TexturePackGuideSteps, InstallGuideScenes.TexturePackPictures));
        runtime.Scenes.Register(SceneIndex.RemoteSample, "remote-sample", RemoteSampleScene.Build);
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
