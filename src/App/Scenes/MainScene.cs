using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using static AddonCatalogue.App.Scenes.Layout;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The main scene: the root <c>controller</c> with the shell and the selection handlers, the
/// fourteen panels <c>s1</c>..<c>s14</c> (only <c>s1</c> up at start), the toast and the rating prompt.
/// </summary>
public static class MainScene
{
    public const int BuildIndex = 2;
    public const string Name = "main";

    private static readonly string[] SkinNames = ["Skin 1", "Skin 2", "Skin 3", "Skin 4", "Skin 5"];
    private static readonly string[] PreviewNames = ["one", "one1", "one2", "one3", "one4"];
    private static readonly string[] HighlightNames = ["a1024", "b1024", "c1024", "d1024"];

    public static void Build(Node root)
    {
        var node = root.AddChild("controller", Canvas.Bounds);
        node.AddComponent<Panel>().Background = Theme.Background;
        var c = node.AddComponent<MainController>();
        var select = node.AddComponent<SelectMod>();

        c.s1 = StartUp(node);
        c.s2 = Screen(node, "s2", "Add-ons & Skins");
        c.s3 = Screen(node, "s3", "Add-ons");
        c.s4 = Screen(node, "s4", SkinNames[0]);
        c.s5 = Screen(node, "s5", SkinNames[1]);
        c.s6 = Screen(node, "s6", SkinNames[2]);
        c.s7 = Screen(node, "s7", SkinNames[3]);
        c.s8 = Screen(node, "s8", SkinNames[4]);
        c.s9 = Screen(node, "s9", "Skins");
        c.s10 = Screen(node, "s10", "Add-on", titleName: "Name");
        c.s11 = Screen(node, "s11", "Downloading");
        c.s12 = Screen(node, "s12", "Your add-on is ready");
        c.s13 = Screen(node, "s13", "How to use a skin");
        c.s14 = Screen(node, "s14", "Unlock the download");

        Home(c);
        AddonList(c, select);
        AddonPage(c);
        Gate(c);
        Progress(c);
        DirectDownload(c);
        SkinList(c, select);
        Node[] pages = [c.s4, c.s5, c.s6, c.s7, c.s8];
        for (var i = 0; i < pages.Length; i++)
        {
            SkinPage(c, pages[i], i);
        }

        SkinGuide(c);
        c.toast = Toast(node);
        RatingPrompt(node);
    }

    private static Node StartUp(Node parent)
    {
        var s1 = parent.AddChild("s1", Canvas.Bounds);
        Title(s1, "title", "Add-ons & Skins", new Rect(60, 420, 960, 140), 80);
        Picture(s1, "logo", new Rect(390, 640, 300, 300), Theme.Button, 60);
        Text(s1, "loading", "Loading", new Rect(60, 1080, 960, 90), Theme.CaptionSize, Theme.Caption);
        Picture(s1, "track", new Rect(240, 1200, 600, 24), Theme.Card, 12);
        var indicator = s1.AddComponent<LoadingIndicator>();
        indicator.bar = Picture(s1, "spinner", new Rect(240, 1200, 600, 24), Theme.Caption, 12);
        return s1;
    }

    private static void Home(MainController c)
    {
        string[] names = ["home-addons", "home-skins", "home-rate", "home-share", "home-policy", "home-help", "home-exit"];
        string[] captions = ["Add-ons", "Skins", "Rate us", "Share", "Privacy policy", "Help", "Exit"];
        var buttons = new Button[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            buttons[i] = WideButton(c.s2, names[i], captions[i], 380 + (i * 185));
        }

        buttons[0].OnClick(() => c.LoadScene(c.s3));
        buttons[1].OnClick(() => c.LoadScene(c.s9));
    }

    private static void AddonList(MainController c, SelectMod select)
    {
        Action[] picks = [select.mod1, select.mod2, select.mod3, select.mod4];
        for (var i = 0; i < picks.Length; i++)
        {
            var entry = Button(c.s3, $"addon-{i + 1}", null, new Rect(60, 340 + (i * 345), 960, 320));
            var node = entry.Node!;
            Picture(node, "picture", new Rect(24, 24, 272, 272), Theme.Card);
            Text(node, $"Name{i + 1}", $"Add-on {i + 1}", new Rect(330, 0, 600, 320), Theme.CaptionSize, Theme.Caption, TextAlign.Start, bold: true);
            entry.OnClick(picks[i]).OnClick(() => c.LoadScene(c.s10));
        }

        Back(c.s3).OnClick(() => c.LoadScene(c.s2));
    }

    private static void AddonPage(MainController c)
    {
        var s10 = c.s10;
        for (var i = 0; i < HighlightNames.Length; i++)
        {
            Picture(s10, HighlightNames[i], new Rect(60, 320, 960, 250), Theme.Card, active: i == 0);
        }

        var about = s10.AddChild("about", new Rect(60, 590, 960, 720));
        about.ClipChildren = true;
        var picture = about.AddChild("image", new Rect(0, 0, 960, 360));
        for (var i = 0; i < 4; i++)
        {
            Picture(picture, $"a{i + 1}", new Rect(300, 0, 360, 360), Theme.Card, active: i == 0);
        }

        var text = Picture(about, "text", new Rect(0, 380, 960, 1000), Theme.Card).Node!;
        var description = Text(text, "AboutMode", string.Empty, new Rect(30, 30, 900, 940), align: TextAlign.Start);
        description.VerticalAlign = VerticalAlign.Top;

        var shots = s10.AddChild("shots", new Rect(60, 1330, 960, 220));
        string[] first = ["one", "one1", "one2", "one3"];
        string[] second = ["two", "two1", "two2", "two3"];
        for (var i = 0; i < first.Length; i++)
        {
            Picture(shots, first[i], new Rect(0, 0, 470, 220), Theme.Card, active: i == 0);
            Picture(shots, second[i], new Rect(490, 0, 470, 220), Theme.Card, active: i == 0);
        }

        WideButton(s10, "download", "Download", 1580).OnClick(c.LoadingFile);
        Back(s10).OnClick(() => c.LoadScene(c.s3));
    }

    private static void Gate(MainController c)
    {
        Text(c.s14, "message", "Watch a short video to unlock the download", new Rect(60, 480, 960, 300), Theme.CaptionSize);
        WideButton(c.s14, "watch-video", "Watch video", 900).OnClick(c.showRewardedVideo);
        Back(c.s14).OnClick(() => c.NotAd(c.s10));
    }

    private static void Progress(MainController c)
    {
        Text(c.s11, "message", "Preparing your add-on", new Rect(60, 480, 960, 160));
        Picture(c.s11, "track", new Rect(140, 700, 800, 60), Theme.Card, 30);
        c.loadingImage = Picture(c.s11, "loadingImage", new Rect(140, 700, 800, 60), Theme.Caption, 30);
        c.loadingImageText = Picture(c.s11, "loadingImageText", new Rect(140, 790, 800, 16), Theme.Title, 8);
        c.btnInstall = Button(c.s11, "btnInstall", "Install", new Rect(190, 1000, 700, 160), captionName: "btnText");
        c.btnText = c.btnInstall.Node!.Require("btnText").RequireComponent<Label>();
        Back(c.s11).OnClick(() => c.NotAd(c.s10));
    }

    private static void DirectDownload(MainController c)
    {
        Text(c.s12, "message", "Your add-on is ready to install", new Rect(60, 480, 960, 200));
        WideButton(c.s12, "install", "Install", 800);
        WideButton(c.s12, "guide", "How to install", 1000);
        Back(c.s12).OnClick(() => c.NotAd(c.s10));
    }

    private static void SkinList(MainController c, SelectMod select)
    {
        Action[] picks = [select.skin1, select.skin2, select.skin3, select.skin4, select.skin5];
        Node[] pages = [c.s4, c.s5, c.s6, c.s7, c.s8];
        for (var i = 0; i < picks.Length; i++)
        {
            var page = pages[i];
            var entry = Button(c.s9, $"skin-{i + 1}", null, new Rect(60, 340 + (i * 275), 960, 250));
            var node = entry.Node!;
            Picture(node, "preview", new Rect(24, 20, 210, 210), Theme.Card);
            Text(node, "name", SkinNames[i], new Rect(280, 0, 650, 250), Theme.CaptionSize, Theme.Caption, TextAlign.Start, bold: true);
            entry.OnClick(picks[i]).OnClick(() => c.LoadScene(page));
        }

        Back(c.s9).OnClick(() => c.LoadScene(c.s2));
    }

    private static void SkinPage(MainController c, Node page, int index)
    {
        for (var i = 0; i < PreviewNames.Length; i++)
        {
            Picture(page, PreviewNames[i], new Rect(290, 330, 500, 760), Theme.Card, active: i == index);
        }

        WideButton(page, "save", "Save to gallery", 1130);
        WideButton(page, "save-video", "Save with a video", 1300).OnClick(c.showRewardedVideo);
        WideButton(page, "how-to", "How to use", 1470).OnClick(() => c.NotAd(c.s13));
        Back(page).OnClick(c.isSkinFalse).OnClick(() => c.LoadScene(c.s9));
    }

    private static void SkinGuide(MainController c)
    {
        const string steps = "1. Save the skin to your gallery.\n2. Open Minecraft and go to the dressing room.\n3. Choose a custom skin and pick the saved picture.";
        var guide = Text(c.s13, "steps", steps, new Rect(60, 340, 960, 800), align: TextAlign.Start);
        guide.VerticalAlign = VerticalAlign.Top;
        WideButton(c.s13, "guide", "Open the guide", 1300);
        Back(c.s13).OnClick(c.BackSkin);
    }

    private static Label Toast(Node parent)
    {
        var node = Picture(parent, "toast", new Rect(90, 1540, 900, 140), Theme.ToastBackground, 70, active: false).Node!;
        return node.AddComponent(new Label { FontSize = Theme.BodySize, Color = Theme.BodyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
    }

    private static void RatingPrompt(Node parent)
    {
        Picture(parent, "grey", Canvas.Bounds, Theme.Backdrop, 0, active: false).RaycastTarget = true;
        var rat = parent.AddChild("rat", new Rect(90, 560, 900, 800));
        rat.SetActive(false);
        rat.AddComponent(new Panel { Background = Theme.Card, CornerRadius = 40 });
    }
}
