using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Scenes;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.DemoHost;

/// <summary>
/// A test card for the window, the text and the scripts, apart from the app's scenes: a title,
/// Arabic, Russian and long English paragraphs, a button that changes a colour, a box to drag.
/// </summary>
public static class DemoScene
{
    public const string Arabic = "Xenocraft Alien Mod هو ملحق رائع يضيف إلى عالمك مخلوقات فضائية جديدة وكتلاً وأدوات، ويمكنك تثبيته بلمسة واحدة.";
    public const string Russian = "Этот мод добавляет в игру новых существ, блоки и предметы. Установите его одним нажатием!";
    public const string English = "Every add-on in this catalogue comes with its pictures, its screenshots and a description in your language. Pick one, watch a short video and install it straight into the game; long texts like this one wrap inside their box and never spill out of it.";

    public static readonly Color Background = new(0x1B, 0x20, 0x2E);
    public static readonly Color Card = new(0x2A, 0x31, 0x45);
    public static readonly Color Title = new(0xFF, 0xD5, 0x4F);
    public static readonly Color ButtonColor = new(0x3F, 0xA3, 0x4D);
    public static readonly Color SwatchFirst = new(0xE5, 0x39, 0x35);
    public static readonly Color SwatchSecond = new(0x1E, 0x88, 0xE5);
    public static readonly Color BoxColor = new(0xFB, 0x8C, 0x00);

    /// <summary>Out of the app's range: a test card for the renderer and automation, reached with --scene 99.</summary>
    public const int BuildIndex = 99;

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(BuildIndex, "demo", Build);
    }

    public static void Build(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddChild("background", Canvas.Bounds).AddComponent<Panel>().Background = Background;

        var title = root.AddChild("title", new Rect(60, 60, 960, 140)).AddComponent<Label>();
        title.Text = "Add-ons for Minecraft";
        title.FontSize = 76;
        title.Bold = true;
        title.Color = Title;
        title.Align = TextAlign.Center;
        title.VerticalAlign = VerticalAlign.Middle;

        Paragraph(root, "arabic", new Rect(60, 240, 960, 330), Arabic);
        Paragraph(root, "russian", new Rect(60, 610, 960, 270), Russian);

        var scroll = root.AddChild("english-area", new Rect(60, 920, 960, 420));
        scroll.ClipChildren = true;
        scroll.AddComponent<Panel>().Background = Card;
        scroll.GetComponent<Panel>()!.CornerRadius = 28;
        var english = scroll.AddChild("english", new Rect(30, 20, 900, 600)).AddComponent<Label>();
        english.Text = English;
        english.FontSize = 44;
        scroll.AddComponent(new DemoScrollArea { Content = english.Node!, Range = 600 + 40 - 420 });

        var swatch = root.AddChild("swatch", new Rect(60, 1400, 300, 160)).AddComponent<Image>();
        swatch.Color = SwatchFirst;
        swatch.CornerRadius = 24;

        var button = root.AddChild("change-color", new Rect(420, 1400, 600, 160));
        var face = button.AddComponent<Image>();
        face.Color = ButtonColor;
        face.CornerRadius = 40;
        var caption = button.AddChild("caption", new Rect(0, 0, 600, 160)).AddComponent<Label>();
        caption.Text = "Change colour";
        caption.FontSize = 52;
        caption.Bold = true;
        caption.Align = TextAlign.Center;
        caption.VerticalAlign = VerticalAlign.Middle;

        var box = root.AddChild("box", new Rect(60, 1620, 220, 220));
        box.AddComponent<Image>().Color = BoxColor;
        box.AddComponent<DemoDraggable>();

        var toast = root.AddChild("toast", new Rect(340, 1700, 680, 120));
        var toastPanel = toast.AddComponent<Panel>();
        toastPanel.Background = new Color(0, 0, 0, 200);
        toastPanel.CornerRadius = 60;
        var toastText = toast.AddChild("text", new Rect(0, 0, 680, 120)).AddComponent<Label>();
        toastText.Text = "Colour changed";
        toastText.FontSize = 44;
        toastText.Align = TextAlign.Center;
        toastText.VerticalAlign = VerticalAlign.Middle;
        toast.SetActive(false);

        var controller = root.AddChild("demo-controller").AddComponent<DemoController>();
        controller.Swatch = swatch;
        controller.Toast = toast;
        button.AddComponent<Button>().OnClick(controller.ChangeColour);
    }

    private static void Paragraph(Node root, string name, Rect rect, string text)
    {
        var node = root.AddChild(name, rect);
        var panel = node.AddComponent<Panel>();
        panel.Background = Card;
        panel.CornerRadius = 28;
        var label = node.AddChild("text", new Rect(30, 20, rect.Width - 60, rect.Height - 40)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 48;
    }
}
