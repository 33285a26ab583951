using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scenes 3, 4 and 5: a timed bar before the add-on, skin or texture pack guide.</summary>
internal static class InstallProgressScenes
{
    private const int StarCount = 5;

    internal static void BuildAddon(Node root)
    {
        var n = Layout(root, DeliveryTexts.AddonInstallTitle);
        var c = n.Host.AddComponent(new LoadFile
        {
            loadingImage = n.Bar,
            loadingText = n.Percent,
            btnText = n.Caption,
            btnInstall = n.Install,
            Rat = n.Rat,
            grey = n.Grey,
        });
        n.Install.OnClick(c.LoadingFile);
    }

    internal static void BuildSkin(Node root)
    {
        var n = Layout(root, DeliveryTexts.SkinInstallTitle);
        var c = n.Host.AddComponent(new LoadFileMC_2
        {
            loadingImage = n.Bar,
            loadingText = n.Percent,
            btnText = n.Caption,
            btnInstall = n.Install,
            Rat = n.Rat,
            grey = n.Grey,
        });
        n.Install.OnClick(c.LoadingFile);
    }

    internal static void BuildTexturePack(Node root)
    {
        var n = Layout(root, DeliveryTexts.TexturePackInstallTitle);
        var c = n.Host.AddComponent(new LoadFileMC_3
        {
            loadingImage = n.Bar,
            loadingText = n.Percent,
            btnText = n.Caption,
            btnInstall = n.Install,
            Rat = n.Rat,
            grey = n.Grey,
        });
        n.Install.OnClick(c.LoadingFile);
    }

    private static Nodes Layout(Node root, LocalizedString title)
    {
        DeliveryScenes.Backdrop(root);
        var host = root.AddChild("install", Canvas.Bounds);
        DeliveryScenes.Title(host, title);
        DeliveryScenes.Text(host, "hint", new Rect(60, 430, 960, 330), DeliveryTexts.InstallHint, DeliveryScenes.BodySize, DeliveryScenes.BodyColor);

        var track = host.AddChild("loadingTrack", new Rect(90, 880, 900, 64));
        track.AddComponent(new Panel { Background = DeliveryScenes.TrackColor, CornerRadius = 32 });
        var bar = track.AddChild("loadingImage", new Rect(0, 0, 900, 64))
            .AddComponent(new Image { Color = DeliveryScenes.ButtonColor, CornerRadius = 32, FillAmount = 0f });
        var percent = DeliveryScenes.Text(host, "loadingText", new Rect(90, 970, 900, 90), null, 56f, DeliveryScenes.TitleColor);
        percent.Text = "0%";

        var install = DeliveryScenes.RoundedButton(host, "btnInstall", new Rect(190, 1180, 700, 160), DeliveryTexts.StartCaption, "btnText", out var caption);
        DeliveryScenes.BackButton(host);
        var (rat, grey) = RatingPrompt(root);
        return new Nodes(host, bar, percent, caption, install, rat, grey);
    }

    /// <summary>The rating prompt, hidden until the run ends; its star and close handlers come with the prompt's own components.</summary>
    private static (Image Rat, Image Grey) RatingPrompt(Node root)
    {
        var greyNode = root.AddChild("grey", Canvas.Bounds);
        var grey = greyNode.AddComponent(new Image { Color = new Color(0, 0, 0, 170), RaycastTarget = true });
        greyNode.SetActive(false);

        var ratNode = root.AddChild("rat", new Rect(90, 520, 900, 760));
        var rat = ratNode.AddComponent(new Image { Color = new Color(0x1E, 0x26, 0x30), CornerRadius = 48, RaycastTarget = true });
        DeliveryScenes.Text(ratNode, "question", new Rect(60, 60, 780, 200), DeliveryTexts.RatingQuestion, 48f, DeliveryScenes.TitleColor);
        for (var i = 1; i <= StarCount; i++)
        {
            var rect = new Rect(50 + ((i - 1) * 165), 320, 140, 140);
            var star = ratNode.AddChild($"button{i}", rect);
            star.AddComponent(new Image { Color = DeliveryScenes.TrackColor, CornerRadius = 28 });
            star.AddComponent<Button>();
        }

        for (var i = 1; i <= StarCount; i++)
        {
            var rect = new Rect(50 + ((i - 1) * 165), 320, 140, 140);
            var mark = ratNode.AddChild($"button{i}{i}", rect);
            mark.AddComponent(new Image { Color = new Color(0xFF, 0xD5, 0x4A), CornerRadius = 28 });
            mark.SetActive(false);
        }

        DeliveryScenes.RoundedButton(ratNode, "close", new Rect(60, 560, 370, 140), DeliveryTexts.CloseCaption, "caption", out _);
        var market = DeliveryScenes.RoundedButton(ratNode, "market", new Rect(470, 560, 370, 140), DeliveryTexts.RateCaption, "caption", out _);
        market.Node!.SetActive(false);
        ratNode.SetActive(false);
        return (rat, grey);
    }

    private readonly record struct Nodes(Node Host, Image Bar, Label Percent, Label Caption, Button Install, Image Rat, Image Grey);
}
