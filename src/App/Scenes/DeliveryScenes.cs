using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>The install, guide and sample scenes, and the look they share.</summary>
public static class DeliveryScenes
{
    internal const float BodySize = 44f;

    internal static Color Background => new(0x12, 0x16, 0x1C);

    internal static Color ButtonColor => new(0x4F, 0xC3, 0xBD);

    internal static Color ButtonTextColor => new(0x00, 0xDE, 0x1A);

    internal static Color TitleColor => new(0xBA, 0xF6, 0x7F);

    internal static Color BodyColor => new(0xE8, 0xEC, 0xF0);

    internal static Color TrackColor => new(0x2A, 0x32, 0x3C);

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(3, "install-addon", InstallProgressScenes.BuildAddon);
        runtime.Scenes.Register(4, "install-skin", InstallProgressScenes.BuildSkin);
        runtime.Scenes.Register(5, "install-texture-pack", InstallProgressScenes.BuildTexturePack);
        runtime.Scenes.Register(11, "guide-addon", root => InstallGuideScenes.Build(root, DeliveryTexts.AddonGuideTitle, DeliveryTexts.AddonGuideSteps));
        runtime.Scenes.Register(16, "guide-skin", root => InstallGuideScenes.Build(root, DeliveryTexts.SkinGuideTitle, DeliveryTexts.SkinGuideSteps));
        runtime.Scenes.Register(21, "guide-texture-pack", root => InstallGuideScenes.Build(root, DeliveryTexts.TexturePackGuideTitle, DeliveryTexts.TexturePackGuideSteps));
        runtime.Scenes.Register(30, "remote-sample", RemoteSampleScene.Build);
    }

    internal static void Backdrop(Node root) => root.AddComponent(new Panel { Background = Background });

    internal static Label Text(Node parent, string name, Rect rect, LocalizedString? text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var node = parent.AddChild(name, rect);
        var label = node.AddComponent(new Label
        {
            FontSize = size,
            Color = color,
            Align = align,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = true,
        });
        if (text is not null)
        {
            node.AddComponent(new LocalizedText { label = label, texts = text.For });
        }

        return label;
    }

    internal static Label Title(Node parent, LocalizedString text) =>
        Text(parent, "title", new Rect(60, 130, 960, 260), text, 64f, TitleColor);

    /// <summary>A rounded theme button with a caption child named <paramref name="captionName"/>.</summary>
    internal static Button RoundedButton(Node parent, string name, Rect rect, LocalizedString? caption, string captionName, out Label captionLabel)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent(new Image { Color = ButtonColor, CornerRadius = rect.Height / 3 });
        var button = node.AddComponent<Button>();
        captionLabel = Text(node, captionName, new Rect(20, 0, rect.Width - 40, rect.Height), caption, 52f, ButtonTextColor);
        captionLabel.Bold = true;
        return button;
    }

    /// <summary>The way back to the main scene, at the bottom of the screen.</summary>
    internal static void BackButton(Node parent)
    {
        var button = RoundedButton(parent, "back", new Rect(290, 1690, 500, 140), DeliveryTexts.BackCaption, "caption", out _);
        button.OnClick(button.Node!.AddComponent<BackToMain>().Back);
    }
}
