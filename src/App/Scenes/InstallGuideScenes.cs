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

    public static readonly string[] AddonPictures = ["install", "folder", "world", "activate", "play"];
    public static readonly string[] SkinPictures = ["save", "dressing-room", "import", "choose", "model"];
    public static readonly string[] TexturePackPictures = ["install", "folder", "settings", "activate", "top"];

    public static readonly string[] ShortSkinPictures = ["save", "dressing-room", "choose"];

    internal static void Build(Node root, LocalizedString title, LocalizedString steps, string[] pictures)
    {
        var screen = DeliveryScenes.Frame(root, "guide", title);
        StepCards(screen, steps, pictures, Theme.ContentTop + 10);
        screen.Paint();
    }

    /// <summary>One card per numbered step, from <paramref name="top"/> down: its number, its picture and its text.</summary>
    internal static void StepCards(ScreenLayout screen, LocalizedString steps, string[] pictures, float top)
    {
        var cards = new StackLayout { Spacing = RowGap };
        for (var i = 0; i < pictures.Length; i++)
        {
            var card = ScreenLayout.Picture(screen.Node, $"step-{i + 1}", new Rect(0, 0, 1000, RowHeight - RowGap), radius: 28).Node!;
            cards.Add(card);
            ScreenLayout.Picture(card, "picture", new Rect(24, 48, 192, 144), $"images/guide-{pictures[i]}.png", radius: 0);
            screen.NumberBadge(card, new Rect(4, 4, 64, 64), i + 1, Theme.BodySize, Theme.BodyText, Theme.Background);
            screen.Text(card, "text", Step(steps, i), new Rect(236, 12, 744, RowHeight - 44), Theme.GuideSize);
        }

        cards.Arrange(new Rect(40, top, 1000, Theme.ContentBottom - top));
    }

    /// <summary>The i-th of the numbered steps, without its number: the card shows that.</summary>
    private static LocalizedString Step(LocalizedString steps, int i) => steps.Map(all => all.Split('\n')[i].Split(". ", 2)[1]);
}
