using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Catalogue.Screens;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Extras;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The main scene: the root <c>controller</c> with the shell, the selection handlers and the
/// install and scene-loading components, the fourteen panels <c>s1</c>..<c>s14</c> and a page per
/// skin after the fifth (only <c>s1</c> up at start), the toast and the rating prompt.
/// </summary>
public static class MainScene
{
    public const string Name = "main";

    /// <summary>The clipped description area; the description's card still fills it when scrolled to the top.</summary>
    internal static readonly Rect AboutRect = new(60, 765, 960, 505);
    private const float PictureBlockHeight = 290;
    /// <summary>Taller than any description needs, so that the block still fills the clip at the end of its range.</summary>
    private const float TextBlockHeight = 2400;
    private const int SkinsPerRow = 3;
    /// <summary>The first skins' pages are the fixed panels <c>s4</c>..<c>s8</c>.</summary>
    private const int FixedSkinPages = 5;
    /// <summary>How far a list moves for one step of the wheel.</summary>
    private const float ListWheelStep = 120;

    internal static readonly Rect ToastRect = new(60, 1662, 960, 100);

    public static void Build(Node root) => Build(root, CatalogueTexts.Skins);

    /// <summary>The page of skin <paramref name="number"/>: <c>s4</c>..<c>s8</c> for the first five, then <c>skin-page-n</c>.</summary>
    internal static string SkinPageName(int number) =>
        number <= FixedSkinPages ? $"s{number + 3}" : "skin-page-" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The main scene with one page per row of <paramref name="skins"/>, numbered 1, 2, ... in turn.</summary>
    internal static void Build(Node root, IReadOnlyList<CatalogueSkin> skins)
    {
        if (skins.Count < FixedSkinPages || skins.Where((skin, i) => skin.Number != i + 1).Any())
        {
            throw new InvalidOperationException($"The catalogue's skins are numbered {string.Join(", ", skins.Select(s => s.Number))}; the main scene needs them numbered from 1 in turn, at least {FixedSkinPages} for the fixed skin pages s4..s8.");
        }

        var node = root.AddChild("controller", Canvas.Bounds);
        node.AddComponent<Panel>().Background = Theme.Background;
        var c = node.AddComponent<MainController>();
        var select = node.AddComponent<SelectMod>();
        var installer = node.AddComponent<down>();
        var loader = node.AddComponent<load_notad>();

        var s1 = StartUp(node);
        var s2 = ScreenLayout.Hidden(node, "s2");
        var s3 = ScreenLayout.Panel(node, "s3", MainTexts.AddonListTitle);
        var pages = skins.Select(skin => ScreenLayout.Panel(node, SkinPageName(skin.Number), MainTexts.Skin(skin.Number))).ToArray();
        var s9 = ScreenLayout.Panel(node, "s9", MainTexts.SkinListTitle);
        var s10 = ScreenLayout.Panel(node, "s10", null, titleName: "Name");
        var s11 = ScreenLayout.Panel(node, "s11", MainTexts.ProgressTitle);
        var s12 = ScreenLayout.Panel(node, "s12", MainTexts.ReadyTitle);
        var s13 = ScreenLayout.Panel(node, "s13", MainTexts.SkinGuideTitle);
        var s14 = ScreenLayout.Panel(node, "s14", MainTexts.GateTitle);
        (c.s1, c.s2, c.s3, c.s9, c.s10, c.s11, c.s12, c.s13, c.s14) = (s1.Node, s2.Node, s3.Node, s9.Node, s10.Node, s11.Node, s12.Node, s13.Node, s14.Node);
        (c.s4, c.s5, c.s6, c.s7, c.s8) = (pages[0].Node, pages[1].Node, pages[2].Node, pages[3].Node, pages[4].Node);
        c.Skins = skins;
        c.FurtherSkinPages = [.. pages.Skip(FixedSkinPages).Select(p => p.Node)];

        c.toast = Toast(node);
        var saver = node.AddComponent(new SaveSkin { toast = c.toast, ad = c });
        var overlays = new ScreenLayout(node);
        var prompt = RatingPrompt.ForHome(node, overlays);
        overlays.Paint();
        var settings = SettingsScreen.Build(node, c, s2.Node);

        Home(s2, c, loader, prompt, settings);
        AddonList(s3, c, select);
        AddonPage(s10, c);
        Gate(s14, c);
        Progress(s11, c, installer);
        DirectDownload(s12, c, installer, loader);
        SkinList(s9, c, select);
        for (var i = 0; i < pages.Length; i++)
        {
            var skin = skins[i];
            SkinPage(pages[i], skin, c, () => saver.SaveSkinToGallery(skin));
        }

        SkinGuide(s13, c, loader);
        BackKeys(c, s13.Back);

        // Over everything else the scene shows, as a hand-off reports back whatever is up then.
        c.Notice = HandOffNotice.Build(node);
        installer.HandedOver = c.AddonHandedOver;

        var wide = root.AddComponent(new WideLayout
        {
            Shell = c,
            Centred = [c.toast.Node!, prompt.Rat.Node!, c.Notice.Node!],
            Backdrops = [prompt.Grey.Node!, c.Notice.Backdrop],
        });
        foreach (var panel in wide.Panels)
        {
            panel.AddComponent(new PanelWatch { Layout = wide });
        }

        var skinPages = c.SkinPages;
        root.AddComponent(new PickMark
        {
            Layout = wide,
            Lists =
            [
                (c.s3, Entries(c.s3, "addon", CatalogueTexts.Addons.Count), () => SelectMod.MOD),
                (c.s9, Entries(c.s9, "skin", skinPages.Length), () => SelectMod.SKIN > 0 ? SelectMod.SKIN : Array.FindIndex(skinPages, p => p.ActiveInHierarchy) + 1),
            ],
        });
    }

    private static Button[] Entries(Node list, string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(i => list.Require($"{prefix}-{i}").RequireComponent<Button>())];

    private static ScreenLayout StartUp(Node parent)
    {
        var s1 = new ScreenLayout(parent.AddChild("s1", Canvas.Bounds));
        var node = s1.Node;
        node.AddComponent<MirrorLayout>();
        ScreenLayout.Picture(node, "logo", new Rect(290, 460, 500, 500), "images/logo.png", radius: 0);
        s1.Title(node, "title", null, new Rect(60, 1010, 960, 130), Theme.HeadlineSize).Text = SplashScenes.AppName;
        s1.Text(node, "loading", MainTexts.Loading, new Rect(60, 1170, 960, 80), align: TextAlign.Center);
        ScreenLayout.Picture(node, "track", new Rect(240, 1290, 600, 24), radius: 12, color: Theme.Rail);
        var indicator = node.AddComponent<LoadingIndicator>();
        indicator.Bar = ScreenLayout.Picture(node, "spinner", new Rect(240, 1290, 600, 24), radius: 12, color: Theme.BodyText);
        s1.Paint(indicator.Bar);
        return s1;
    }

    private static void Home(ScreenLayout s2, MainController c, load_notad loader, RatingPrompt prompt, SettingsPanel settings)
    {
        var node = s2.Node;
        var share = node.AddComponent<Share>();
        var policy = node.AddComponent<OpenPolicy>();
        ScreenLayout.Picture(node, "logo", new Rect(430, 70, 220, 220), "images/icon.png", radius: 44);
        s2.Title(node, "title", null, new Rect(60, 310, 960, 110), Theme.HeadlineSize).Text = SplashScenes.AppName;
        s2.Text(node, "tagline", MainTexts.Tagline, new Rect(60, 420, 960, 120), align: TextAlign.Center);

        var addons = s2.Button(node, "home-addons", null, new Rect(60, 540, 465, 520));
        ScreenLayout.Picture(addons.Node!, "picture", new Rect(20, 20, 425, 300), CatalogueTexts.Addons[0].Picture, radius: 20);
        s2.Caption(addons.Node!, "caption", MainTexts.Addons, new Rect(10, 340, 445, 160), Theme.CaptionSize);
        addons.OnClick(() => c.LoadScene(c.s3));

        var skins = s2.Button(node, "home-skins", null, new Rect(555, 540, 465, 520));
        ScreenLayout.Picture(skins.Node!, "well", new Rect(20, 20, 425, 300), radius: 20, color: Theme.PreviewCard);
        for (var i = 0; i < 3; i++)
        {
            ScreenLayout.Picture(skins.Node!, $"picture-{i + 1}", new Rect(32 + (i * 140), 20, 120, 300), CatalogueTexts.Skins[2 * i].Preview, radius: 0);
        }

        s2.Caption(skins.Node!, "caption", MainTexts.Skins, new Rect(10, 340, 445, 160), Theme.CaptionSize);
        skins.OnClick(() => c.LoadScene(c.s9));

        s2.Button(node, "home-rate", MainTexts.RateUs, new Rect(60, 1085, 465, 130), size: Theme.SmallCaptionSize).OnClick(prompt.Show);
        s2.Button(node, "home-share", MainTexts.Share, new Rect(555, 1085, 465, 130), size: Theme.SmallCaptionSize).OnClick(share.OnShareClicked);
        s2.Button(node, "home-policy", MainTexts.Policy, new Rect(60, 1230, 465, 130), size: Theme.SmallCaptionSize).OnClick(policy.Click);
        s2.Button(node, "home-help", MainTexts.Help, new Rect(555, 1230, 465, 130), size: Theme.SmallCaptionSize).OnClick(() => loader.LoadScene(SceneIndex.InstallAddon));
        s2.Button(node, "home-privacy", MainTexts.PrivacyChoices, new Rect(60, 1375, 465, 130), size: Theme.SmallCaptionSize).OnClick(c.OpenPrivacyChoices);
        s2.Button(node, "home-exit", MainTexts.Exit, new Rect(555, 1375, 465, 130), size: Theme.SmallCaptionSize).OnClick(loader.Exit);
        s2.Button(node, "home-settings", SettingsTexts.Title, new Rect(60, 1520, 960, 120), size: Theme.SmallCaptionSize).OnClick(settings.Open);
        s2.Paint();
    }

    private static void AddonList(ScreenLayout s3, MainController c, SelectMod select)
    {
        var names = AddonEntries(s3, CatalogueTexts.Addons, select.Pick, () => c.LoadScene(c.s10));
        s3.Node.AddComponent(new SetSelectModName { Names = names });
        s3.Back.OnClick(() => c.LoadScene(c.s2));
        s3.Paint();
    }

    /// <summary>
    /// One entry <c>addon-n</c> per row, with its picture and name label <c>Namen</c>; a tap picks
    /// the row's add-on, then runs <paramref name="open"/>. The entries scroll once they overflow the list's area.
    /// </summary>
    internal static Label[] AddonEntries(ScreenLayout s3, IReadOnlyList<CatalogueAddon> rows, Action<int> pick, Action open)
    {
        var names = new Label[rows.Count];
        var list = new StackLayout { Spacing = 30 };
        for (var i = 0; i < rows.Count; i++)
        {
            var entry = s3.Button(s3.Node, $"addon-{i + 1}", null, new Rect(0, 0, 960, 320));
            list.Add(entry.Node!);
            ScreenLayout.Picture(entry.Node!, "picture", new Rect(20, 25, 480, 270), rows[i].Picture, radius: 20);
            names[i] = s3.Caption(entry.Node!, $"Name{i + 1}", null, new Rect(530, 25, 400, 270), 46, TextAlign.Start);
            var number = rows[i].Number;
            entry.OnClick(() => pick(number)).OnClick(open);
        }

        Scrolling(s3.Node, list, Theme.ContentArea);
        return names;
    }

    private static void AddonPage(ScreenLayout s10, MainController c)
    {
        var node = s10.Node;
        node.AddComponent(new SetSplashName { Name = node.Require("Name").RequireComponent<Label>() });

        var first = CatalogueTexts.Addons[0];
        var highlight = ScreenLayout.Picture(node, "a1024", PreviewScreens.AddonPreviewRect, first.Highlight, color: new Color(105, 110, 125));
        highlight.PreserveAspect = false;
        highlight.Node!.AddAliases("b1024", "c1024", "d1024");
        node.AddComponent(new Select1024 { a1024 = highlight });
        PreviewScreens.AddonPage(s10);

        var about = node.AddChild("about", AboutRect);
        var pictureBlock = ScreenLayout.Picture(about, "image", new Rect(0, 0, AboutRect.Width, PictureBlockHeight));
        var picture = ScreenLayout.Picture(pictureBlock.Node!, "a1", new Rect(240, 10, 480, 270), first.Picture, radius: 16);
        picture.Node!.AddAliases("a2", "a3", "a4");

        var textBlock = ScreenLayout.Picture(about, "text", new Rect(0, 0, AboutRect.Width, TextBlockHeight));
        var description = s10.Text(textBlock.Node!, "AboutMode", null, new Rect(30, 24, AboutRect.Width - 60, TextBlockHeight - 48));
        description.VerticalAlign = VerticalAlign.Top;
        node.AddComponent(new SetAbout1 { AboutMode = description, a1 = picture });
        var track = ScreenLayout.Picture(about, "scrollbar", new Rect(AboutRect.Width - 16, 16, 6, AboutRect.Height - 32), radius: 3, color: Theme.Rail);
        var thumb = ScreenLayout.Picture(track.Node!, "thumb", new Rect(0, 0, 6, 120), radius: 3, color: Theme.BodyText.WithAlpha(150));
        var scroll = about.AddComponent(new ScrollImage
        {
            image = pictureBlock,
            text = textBlock,
            Description = description,
            Thumb = thumb,
            Content = new StackLayout { Spacing = 20 }.Add(pictureBlock.Node!).Add(textBlock.Node!),
        });
        scroll.Arrange();
        node.AddComponent(new AddonPageStart { Scroll = scroll });

        var shots = node.AddChild("shots", new Rect(60, AboutRect.Bottom + 20, 960, 264));
        var firstShot = ScreenLayout.Picture(shots, "one", new Rect(0, 0, 470, 264), first.FirstShot, radius: 16);
        var secondShot = ScreenLayout.Picture(shots, "two", new Rect(490, 0, 470, 264), first.SecondShot, radius: 16);
        firstShot.Node!.AddAliases("one1", "one2", "one3");
        secondShot.Node!.AddAliases("two1", "two2", "two3");
        node.AddComponent(new SetScreen { one = firstShot, two = secondShot });

        s10.WideButton("download", MainTexts.Download, 1580).OnClick(c.LoadingFile);
        s10.Back.OnClick(() => c.LoadScene(c.s3));
        s10.Paint();
    }

    private static void Gate(ScreenLayout s14, MainController c)
    {
        AddonHeader(s14, new Rect(140, 330, 800, 560));
        s14.Text(s14.Node, "message", MainTexts.GateMessage, new Rect(60, 920, 960, 180), align: TextAlign.Center);
        s14.WideButton("watch-video", MainTexts.WatchVideo, 1130).OnClick(c.showRewardedVideo);
        DownloadSteps(s14, 1);
        s14.Back.OnClick(() => c.NotAd(c.s10));
        s14.Paint();
    }

    private static void Progress(ScreenLayout s11, MainController c, down installer)
    {
        var node = s11.Node;
        AddonHeader(s11, new Rect(160, 330, 760, 560));
        var message = s11.Text(node, "message", MainTexts.ProgressMessage, new Rect(60, 895, 960, 180), align: TextAlign.Center);
        var bar = new Rect(140, 1090, 800, 60);
        ScreenLayout.Picture(node, "track", bar, radius: 30, color: Theme.Rail);
        c.loadingImage = ScreenLayout.Picture(node, "loadingImage", bar, radius: 30, color: Theme.BodyText);
        c.loadingImage.FillAmount = 0f;

        // The second image is the bar's shine, so both fills read as one bar.
        c.loadingImageText = ScreenLayout.Picture(node, "loadingImageText", new Rect(bar.X + 14, bar.Y + 8, bar.Width - 28, 12), radius: 6, color: Color.White.WithAlpha(90));
        c.loadingImageText.FillAmount = 0f;
        var percent = s11.Text(node, "percent", null, new Rect(140, 1155, 800, 80), Theme.CaptionSize, TextAlign.Center);
        percent.Bold = true;
        c.btnInstall = s11.Button(node, "btnInstall", DeliveryTexts.Install, new Rect(160, 1250, 760, 140), captionName: "btnText");
        c.btnText = c.btnInstall.Node!.Require("btnText").RequireComponent<Label>();
        c.btnInstall.OnClick(installer.OpenFile1);
        node.AddComponent(new ProgressStatus
        {
            Bar = c.loadingImage,
            Percent = percent,
            Title = node.Require("title").RequireComponent<Label>(),
            Message = message,
            Install = c.btnInstall,
            Running = MainTexts.ProgressTitle,
            Finished = MainTexts.ProgressDoneTitle,
            RunningMessage = MainTexts.ProgressMessage,
            FinishedMessage = MainTexts.ProgressDoneMessage,
        });
        DownloadSteps(s11, 2);
        s11.Back.OnClick(() => c.NotAd(c.s10));
        s11.Paint(c.loadingImage);
    }

    private static void DirectDownload(ScreenLayout s12, MainController c, down installer, load_notad loader)
    {
        AddonHeader(s12, new Rect(160, 330, 760, 560));
        s12.Text(s12.Node, "message", MainTexts.ReadyMessage, new Rect(60, 900, 960, 180), align: TextAlign.Center);
        s12.WideButton("install", DeliveryTexts.Install, 1100).OnClick(installer.OpenFile1);
        s12.WideButton("guide", MainTexts.Guide, 1260).OnClick(() => loader.LoadScene(InstallSceneFor(SelectMod.MOD)));
        DownloadSteps(s12, 3);
        s12.Back.OnClick(() => c.NotAd(c.s10));
        s12.Paint();
    }

    /// <summary>The install scene that fits add-on n: the texture pack's for a texture pack, the add-ons' for the others.</summary>
    internal static int InstallSceneFor(int addon) =>
        CatalogueTexts.Addon(addon) is { IsTexturePack: true } ? SceneIndex.InstallTexturePack : SceneIndex.InstallAddon;

    /// <summary>The selected add-on's picture with its English name beneath, as on its page.</summary>
    private static void AddonHeader(ScreenLayout screen, Rect rect)
    {
        var header = screen.Node.AddChild("addon", rect);
        var pictureHeight = rect.Width * 9 / 16;
        var picture = ScreenLayout.Picture(header, "picture-1", new Rect(0, 0, rect.Width, pictureHeight), CatalogueTexts.Addons[0].Picture, radius: 20);
        picture.Node!.AddAliases("picture-2", "picture-3", "picture-4");
        header.AddComponent(new SelectedAddonPicture { Slot = picture });
        var name = screen.Text(header, "addon-name", null, new Rect(0, pictureHeight + 10, rect.Width, rect.Height - pictureHeight - 10), Theme.SmallCaptionSize, TextAlign.Center);
        name.Bold = true;
        header.AddComponent(new SetSplashName { Name = name });
    }

    /// <summary>Watch, download, install: where the user is on the way to the add-on.</summary>
    private static void DownloadSteps(ScreenLayout screen, int current)
    {
        var strip = screen.Node.AddChild("steps", new Rect(60, 1440, 960, 230));
        LocalizedString[] names = [MainTexts.StepWatch, MainTexts.StepDownload, MainTexts.StepInstall];
        ScreenLayout.Picture(strip, "line", new Rect(160, 43, 640, 6), radius: 3, color: Theme.Rail);
        var row = new StackLayout { Direction = StackDirection.Horizontal };
        for (var i = 0; i < names.Length; i++)
        {
            var here = i + 1 == current;
            var step = strip.AddChild($"step-{i + 1}", new Rect(0, 0, 320, 230));
            row.Add(step);
            screen.NumberBadge(step, new Rect(115, 0, 90, 90), i + 1, Theme.CaptionSize, here ? Theme.BodyText : Theme.Track, here ? Theme.Background : Theme.BodyText);
            screen.Text(step, "name", names[i], new Rect(0, 100, 320, 110), Theme.GuideSize, TextAlign.Center);
        }

        row.Arrange(new Rect(0, 0, strip.Rect.Width, strip.Rect.Height));
    }

    private static void SkinList(ScreenLayout s9, MainController c, SelectMod select)
    {
        var pages = c.SkinPages;
        // Rows of three, each centred, so a last row of two sits between the three above.
        var rows = new StackLayout { Spacing = 40, Align = StackAlign.Center };
        var row = rows;
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            var number = c.Skins[i].Number;
            var entry = s9.Button(s9.Node, $"skin-{i + 1}", null, new Rect(0, 0, 300, 620));
            if (i % SkinsPerRow == 0)
            {
                rows.Add(row = new StackLayout { Direction = StackDirection.Horizontal, Spacing = 30 });
            }

            row.Add(entry.Node!);
            ScreenLayout.Picture(entry.Node!, "well", new Rect(20, 16, 260, 496), radius: 20, color: Theme.PreviewCard);
            ScreenLayout.Picture(entry.Node!, "preview", new Rect(30, 24, 240, 480), c.Skins[i].Preview, radius: 0);
            s9.Caption(entry.Node!, "name", MainTexts.Skin(number), new Rect(10, 520, 280, 80), Theme.SmallCaptionSize);
            entry.OnClick(() => select.PickSkin(number)).OnClick(() => c.LoadScene(page));
        }

        Scrolling(s9.Node, rows, Theme.ContentArea with { X = 0, Width = Canvas.Width });

        s9.Back.OnClick(() => c.LoadScene(c.s2));
        s9.Paint();
    }

    /// <summary>A list laid out in its area of the screen, scrolling there once its entries no longer fit.</summary>
    private static void Scrolling(Node screen, StackLayout list, Rect area) =>
        screen.AddComponent(new ScrollView { Content = list, Area = area, FollowsPointer = true, StepSize = ListWheelStep }).Arrange();

    private static void SkinPage(ScreenLayout page, CatalogueSkin skin, MainController c, Action save)
    {
        var node = page.Node;
        ScreenLayout.Picture(node, "card", new Rect(310, 315, 460, 790), color: Theme.PreviewCard);
        PreviewScreens.SkinPage(page, skin, new Rect(330, 325, 420, 770));

        // The flat front view beside the model, as the gallery saves it.
        var preview = ScreenLayout.Picture(node, "one", new Rect(110, 330, 160, 320), CatalogueTexts.Skins[0].Preview, radius: 0, active: false);
        preview.Node!.AddAliases("one1", "one2", "one3", "one4");
        node.AddComponent(new SetSkinImage { one = preview, Skins = c.Skins });
        node.AddComponent(new AlbumLookAhead { FileName = skin.FileName });

        page.WideButton("save", MainTexts.SaveToGallery, 1140).OnClick(save);
        page.WideButton("save-video", MainTexts.SaveWithVideo, 1300).OnClick(c.showRewardedVideo);
        page.WideButton("how-to", MainTexts.HowToUse, 1460).OnClick(() => c.NotAd(c.s13));
        page.Back.OnClick(c.isSkinFalse).OnClick(() => c.LoadScene(c.s9));
        page.Paint();
    }

    private static void SkinGuide(ScreenLayout s13, MainController c, load_notad loader)
    {
        ScreenLayout.Picture(s13.Node, "card", new Rect(290, Theme.ContentTop + 10, 500, 300), color: Theme.PreviewCard);
        for (var i = 0; i < 3; i++)
        {
            ScreenLayout.Picture(s13.Node, $"picture-{i + 1}", new Rect(330 + (i * 150), Theme.ContentTop + 30, 120, 260), CatalogueTexts.Skins[2 * i].Preview, radius: 0);
        }

        InstallGuideScenes.StepCards(s13, MainTexts.SkinGuideSteps, InstallGuideScenes.ShortSkinPictures, Theme.ContentTop + 330);
        s13.WideButton("guide", MainTexts.FullGuide, 1540).OnClick(() => loader.LoadScene(SceneIndex.InstallSkin));
        s13.Back.OnClick(c.BackSkin);
        s13.Paint();
    }

    private static Label Toast(Node parent)
    {
        // Under the step names of the download screens and the lowest button of the screens that
        // show toasts, above the banner; a move to another screen takes it away.
        var node = ScreenLayout.Picture(parent, "toast", ToastRect, radius: ToastRect.Height / 2, active: false, color: Theme.ToastBackground).Node!;
        node.AddComponent<KeptInView>();
        return node.AddComponent(new Label { FontSize = Theme.GuideSize, Color = Theme.BodyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
    }

    /// <summary>
    /// The Back key of each panel goes one step up the screen map; on the skin guide it goes back
    /// to the skin, as its on-screen back does. Start-up and home have none: there is nothing
    /// above them to go back to.
    /// </summary>
    private static void BackKeys(MainController c, Button skinGuideBack)
    {
        (Node From, Node To)[] steps =
        [
            (c.s3, c.s2), (c.s9, c.s2), (c.s10, c.s3), (c.s11, c.s10), (c.s12, c.s10), (c.s14, c.s10),
            .. c.SkinPages.Select(page => (page, c.s9)),
        ];
        c.s13.AddComponent(new BackKeyButton { Back = skinGuideBack });
        foreach (var (from, to) in steps)
        {
            var back = from.AddComponent(new backAndroid1 { NumberScene = to });
            (back.s1, back.s2, back.s3, back.s4, back.s5, back.s6, back.s7) = (c.s1, c.s2, c.s3, c.s4, c.s5, c.s6, c.s7);
            (back.s8, back.s9, back.s10, back.s11, back.s12, back.s13, back.s14) = (c.s8, c.s9, c.s10, c.s11, c.s12, c.s13, c.s14);
            back.FurtherPanels = c.FurtherSkinPages;
        }
    }
}
