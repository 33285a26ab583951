using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scenes 3, 4 and 5: a timed bar before the add-on, skin or texture pack guide.</summary>
internal static class InstallProgressScenes
{
    internal static void BuildAddon(Node root) => Build<LoadFile>(root, DeliveryTexts.AddonInstallTitle);

    internal static void BuildSkin(Node root) => Build<LoadFileMC_2>(root, DeliveryTexts.SkinInstallTitle);

    internal static void BuildTexturePack(Node root) => Build<LoadFileMC_3>(root, DeliveryTexts.TexturePackInstallTitle);

    private static void Build<TProgress>(Node root, LocalizedString title)
        where TProgress : InstallProgress<TProgress>, new()
    {
        var n = Layout(root, title);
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

    private static Nodes Layout(Node root, LocalizedString title)
    {
        var screen = DeliveryScenes.Frame(root, "install", title);
        var host = screen.Node;
        screen.Text(host, "hint", DeliveryTexts.InstallHint, new Rect(60, 430, 960, 330), align: TextAlign.Center);

        var track = ScreenLayout.Picture(host, "loadingTrack", new Rect(90, 880, 900, 64), radius: 32, color: Theme.Track);
        var bar = ScreenLayout.Picture(track.Node!, "loadingImage", new Rect(0, 0, 900, 64), radius: 32, color: Theme.BodyText);
        bar.FillAmount = 0f;
        var percent = screen.Text(host, "loadingText", null, new Rect(90, 970, 900, 90), 56f, TextAlign.Center);
        percent.Text = "0%";

        var install = screen.Button(host, "btnInstall", DeliveryTexts.StartCaption, new Rect(190, 1180, 700, 160), "btnText");
        var caption = install.Node!.Require("btnText").RequireComponent<Label>();
        var prompt = RatingPrompt.ForInstall(root, screen);
        screen.Paint(bar);
        return new Nodes(host, bar, percent, caption, install, prompt);
    }

    private readonly record struct Nodes(Node Host, Image Bar, Label Percent, Label Caption, Button Install, RatingPrompt Prompt);
}
