using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Scenes 11, 16 and 21: how to turn the add-on, skin or texture pack on in the game, as numbered
/// steps, each on a card with its picture.
/// </summary>
internal static class InstallGuideScenes
{
    private const float RowHeight = 284;
    private const float RowGap = 20;

    public static IReadOnlyList<InstallGuide> Guides { get; } =
    [
        new(SceneIndex.GuideAddon, "guide-addon", DeliveryTexts.AddonGuideTitle, DeliveryTexts.AddonGuideSteps, ["install", "folder", "world", "activate", "play"]),
        new(SceneIndex.GuideSkin, "guide-skin", DeliveryTexts.SkinGuideTitle, DeliveryTexts.SkinGuideSteps, ["save", "dressing-room", "import", "choose", "model"]),
        new(SceneIndex.GuideTexturePack, "guide-texture-pack", DeliveryTexts.TexturePackGuideTitle, DeliveryTexts.TexturePackGuideSteps, ["install", "folder", "settings", "activate", "top"]),
    ];

    /// <summary>The skin guide panel of the main scene: three of the skin steps.</summary>
    public static IReadOnlyList<string> ShortSkinPictures { get; } = ["save", "dressing-room", "choose"];

    internal static void Build(Node root, InstallGuide guide)
    {
        var screen = DeliveryScenes.Frame(root, "guide", guide.Title);
        StepCards(screen, guide.Steps, guide.Pictures, Theme.ContentTop + 10);
        screen.Paint();
    }

    /// <summary>One card per numbered step, from <paramref name="top"/> down: its number, its picture and its text.</summary>
    internal static void StepCards(ScreenLayout screen, LocalizedSteps steps, IReadOnlyList<string> pictures, float top)
    {
        var cards = new StackLayout { Spacing = RowGap };
        for (var i = 0; i < pictures.Count; i++)
        {
            var card = ScreenLayout.Picture(screen.Node, $"step-{i + 1}", new Rect(0, 0, 1000, RowHeight - RowGap), radius: 28).Node!;
            cards.Add(card);
            // The number above the picture, clear of it; the text kept well inside the card's edges.
            screen.NumberBadge(card, new Rect(20, 16, 60, 60), i + 1, Theme.BodySize, Theme.BodyText, Theme.Background);
            ScreenLayout.Picture(card, "picture", new Rect(24, 92, 176, 132), $"images/guide-{pictures[i]}.png", radius: 0);
            screen.Text(card, "text", steps.Step(i), new Rect(226, 20, 744, RowHeight - RowGap - 40), Theme.GuideSize);
        }

        cards.Arrange(new Rect(40, top, 1000, Theme.ContentBottom - top));
    }
}
