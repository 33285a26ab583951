using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scenes 3, 4 and 5: a timed bar before the add-on, skin or texture pack guide.</summary>
internal static class InstallProgressScenes
{
    internal static void BuildAddon(Node root) => Build<LoadFile>(root, DeliveryTexts.AddonInstallTitle, "install");

    internal static void BuildSkin(Node root) => Build<LoadFileMC_2>(root, DeliveryTexts.SkinInstallTitle, "dressing-room");

    internal static void BuildTexturePack(Node root) => Build<LoadFileMC_3>(root, DeliveryTexts.TexturePackInstallTitle, "settings");

    /// <param name="picture">The guide picture that stands for what the guide is about.</param>
    private static void Build<TProgress>(Node root, LocalizedString title, string picture)
        where TProgress : InstallProgress<TProgress>, new()
    {
        var n = Layout(root, title, picture);
        var c = n.Host.AddComponent(new TProgress
        {
            loadingImage = n.Bar,
            loadingText = n.Percent,
            btnText = n.Caption,
            btnInstall = n.Install,
            Rat = n.Prompt.Rat,
            grey = n.Prompt.Grey,
        });
        n.Install.OnClick(c.LoadingFile);
    }

    private static Nodes Layout(Node root, LocalizedString title, string picture)
    {
        var screen = DeliveryScenes.Frame(root, "install", title);
        var host = screen.Node;
        ScreenLayout.Picture(host, "picture", new Rect(276, 350, 528, 396), $"images/guide-{picture}.png", radius: 0);
        screen.Text(host, "hint", DeliveryTexts.InstallHint, new Rect(60, 790, 960, 250), align: TextAlign.Center);

        var track = ScreenLayout.Picture(host, "loadingTrack", new Rect(90, 1080, 900, 64), radius: 32, color: Theme.Rail);
        var bar = ScreenLayout.Picture(track.Node!, "loadingImage", new Rect(0, 0, 900, 64), radius: 32, color: Theme.BodyText);
        bar.FillAmount = 0f;
        var percent = screen.Text(host, "loadingText", null, new Rect(90, 1160, 900, 90), 56f, TextAlign.Center);
        percent.Text = "0%";

        var install = screen.Button(host, "btnInstall", DeliveryTexts.StartCaption, new Rect(190, 1300, 700, 160), "btnText");
        var caption = install.Node!.Require("btnText").RequireComponent<Label>();
        var prompt = RatingPrompt.ForInstall(root, screen);
        screen.Paint(bar);
        return new Nodes(host, bar, percent, caption, install, prompt);
    }

    private readonly record struct Nodes(Node Host, Image Bar, Label Percent, Label Caption, Button Install, RatingPrompt Prompt);
}
