/*
 * Builds the settings nodes in code and wires them to a `SettingsPanel`, which holds the
 * behaviour. `Build` first creates the buttons and marks, then hands them to the panel, and only
 * then attaches the click handlers, since those call the panel. Array positions are the contract
 * between the two: the index of a language or size button is what `ChooseLanguage` or
 * `ChooseTextSize` receives. On/off captions and mark positions stay unset here until the panel's
 * `Refresh` fills them in, which `Open` triggers.
 */
using System.Globalization;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Lays out the settings, hidden, over the main scene's panels: a full-window node <c>settings</c>
/// with the screen's background, and on it the sheet of choices (<c>language-0</c>..<c>language-5</c>,
/// <c>size-100</c>..<c>size-200</c>, <c>contrast</c>, <c>motion</c>, <c>privacy</c>, <c>reset-window</c>
/// and <c>back</c>), which a wider stage shows in its middle.
/// </summary>
internal static class SettingsScreen
{
    private const float RowGap = 30;

    public static SettingsPanel Build(Node controller, MainController c, Node home)
    {
        var node = controller.AddChild("settings", Canvas.Bounds);
        node.SetActive(false);
        node.AddComponent(new Panel { Background = Theme.Background });
        node.AddComponent<CentredOnStage>();

        // A sheet shorter than the window keeps its size on a wider stage, so it turns round within itself.
        var sheet = ScreenLayout.Hidden(node, "sheet");
        sheet.Node.Rect = Canvas.Bounds with { Height = Theme.ContentBottom };
        sheet.Node.SetActive(true);
        sheet.TitleBar(SettingsTexts.Title);
        var s = sheet.Node;

        Heading(sheet, "language-heading", SettingsTexts.Language, 320);
        // Slot 0 follows the system and slots 1 to 5 are languages, matching the panel's `index -
        // 1` lookup in its `Choices`.
        var languages = new Node[6];
        for (var i = 0; i < languages.Length; i++)
        {
            // Two columns, filled row by row, with 30 between buttons both ways: i = 3 gives x =
            // 60 + 495 = 555 and y = 400 + 150 = 550.
            var rect = new Rect(60 + (i % 2 * 495), 400 + (i / 2 * 150), 465, 120);
            languages[i] = i == 0
                ? sheet.Button(s, "language-0", SettingsTexts.SystemLanguage, rect, size: Theme.SmallCaptionSize).Node!
                : Plain(sheet, $"language-{i}", SettingsTexts.LanguageNames[i - 1], rect);
        }

        Heading(sheet, "size-heading", SettingsTexts.TextSize, 860);
        var sizes = new Node[Preferences.TextSizes.Count];
        for (var i = 0; i < sizes.Length; i++)
        {
            // The invariant culture keeps the node name, such as `size-100`, independent of the
            // user's number format.
            var percent = Preferences.TextSizes[i].ToString(CultureInfo.InvariantCulture);
            // A step of 247 leaves 27 between buttons. Four end at 60 + 741 + 220 = 1021, level
            // with the other rows, so a fifth would overrun them.
            sizes[i] = Plain(sheet, $"size-{percent}", percent + " %", new Rect(60 + (i * 247), 940, 220, 110));
        }

        var contrast = Toggle(sheet, "contrast", SettingsTexts.HighContrast, 1100);
        // Starts at 1240 and ends at 1350, which leaves the same 30 before the privacy button at
        // 1380.
        var motion = Toggle(sheet, "motion", SettingsTexts.ReducedMotion, 1100 + 110 + RowGap);
        var privacy = sheet.Button(s, "privacy", MainTexts.PrivacyChoices, new Rect(60, 1380, 960, 120), size: Theme.SmallCaptionSize);
        var reset = sheet.Button(s, "reset-window", SettingsTexts.ResetWindow, new Rect(60, 1530, 960, 120), size: Theme.SmallCaptionSize);
        var panel = node.AddComponent(new SettingsPanel
        {
            Home = home,
            LanguageButtons = languages,
            SizeButtons = sizes,
            LanguageMark = Mark(s, "language-mark"),
            SizeMark = Mark(s, "size-mark"),
            Contrast = contrast.Node!.Require("caption").RequireComponent<Label>(),
            Motion = motion.Node!.Require("caption").RequireComponent<Label>(),
        });

        for (var i = 0; i < languages.Length; i++)
        {
            // The lambda needs its own copy: a `for` variable is shared by its closures, so every
            // button would otherwise pass the final 6, beyond the panel's five choices.
            var index = i;
            languages[i].RequireComponent<Button>().OnClick(() => panel.ChooseLanguage(index));
        }

        for (var i = 0; i < sizes.Length; i++)
        {
            var index = i;
            sizes[i].RequireComponent<Button>().OnClick(() => panel.ChooseTextSize(index));
        }

        contrast.OnClick(panel.ToggleContrast);
        motion.OnClick(panel.ToggleMotion);
        privacy.OnClick(c.OpenPrivacyChoices);
        reset.OnClick(panel.ResetWindow);
        sheet.Back.OnClick(panel.Close);
        sheet.Paint();
        return panel;
    }

    private static void Heading(ScreenLayout sheet, string name, LocalizedString text, float y) =>
        sheet.Text(sheet.Node, name, text, new Rect(60, y, 960, 70)).Bold = true;

    /// <summary>A button whose caption is the same in every language.</summary>
    private static Node Plain(ScreenLayout sheet, string name, string caption, Rect rect)
    {
        // No localized text is passed; the caption is written directly as a plain string, 16 in
        // from either side.
        var button = sheet.Button(sheet.Node, name, null, rect);
        sheet.Caption(button.Node!, "caption", null, new Rect(16, 0, rect.Width - 32, rect.Height), Theme.SmallCaptionSize).Text = caption;
        return button.Node!;
    }

    /// <summary>A setting's name with its on/off button beside it; the panel writes the button's caption.</summary>
    private static Button Toggle(ScreenLayout sheet, string name, LocalizedString text, float y)
    {
        sheet.Text(sheet.Node, name + "-name", text, new Rect(60, y, 600, 110));
        var button = sheet.Button(sheet.Node, name, null, new Rect(700, y, 320, 110));
        // The name `caption` is what `Build` looks up to give the panel this label.
        sheet.Caption(button.Node!, "caption", null, new Rect(16, 0, 288, 110), Theme.SmallCaptionSize);
        return button;
    }

    /// <summary>
    /// Only the height of 8 counts at first; the panel takes position and width from the chosen
    /// button. Under the first language button (60, 400, 465 by 120) the mark becomes x = 80, y =
    /// 528, width 425, inside the gap of 30 between rows.
    /// </summary>
    private static Node Mark(Node sheet, string name) =>
        ScreenLayout.Picture(sheet, name, new Rect(0, 0, 0, 8), radius: 4, color: Theme.BodyText).Node!;
}
