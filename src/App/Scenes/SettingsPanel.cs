using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The settings over home: the language (the system's, or one of the five), the text size, high
/// contrast, reduced motion, the privacy choices and a reset of the window's place. A choice takes
/// effect at once and is kept by the host; a bar beneath marks the language and size in use. The
/// Back key and Back close it; a new language repaints it, and home once it closes.
/// </summary>
internal sealed class SettingsPanel : Component, IBackKeyHandler
{
    /// <summary>The system language each language button stands for; the first button follows the system.</summary>
    private static readonly SystemLanguage[] Choices =
        [SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Arabic];

    private bool languageChanged;

    public Node Home { get; init; } = null!;

    /// <summary>"As the system", then each language.</summary>
    public Node[] LanguageButtons { get; init; } = [];

    public Node[] SizeButtons { get; init; } = [];

    public Node LanguageMark { get; init; } = null!;

    public Node SizeMark { get; init; } = null!;

    public Label Contrast { get; init; } = null!;

    public Label Motion { get; init; } = null!;

    private Preferences Preferences => Runtime.Platform.Preferences;

    public void Open()
    {
        Node!.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        Node!.SetActive(false);
        if (languageChanged)
        {
            // Shown again, home follows the language.
            languageChanged = false;
            Home.SetActive(false);
            Home.SetActive(true);
        }
    }

    public bool OnBackKey()
    {
        Close();
        return true;
    }

    /// <summary>Button <paramref name="index"/>: 0 follows the system, 1..5 the languages in their order.</summary>
    public void ChooseLanguage(int index)
    {
        var platform = Runtime.Platform;
        Preferences.Language = index == 0 ? null : Choices[index - 1];
        var language = Preferences.Language ?? platform.SystemDefaultLanguage;
        if (language != platform.SystemLanguage)
        {
            platform.SystemLanguage = language;
            languageChanged = true;
            Node!.SetActive(false);
            Node.SetActive(true);
        }

        Refresh();
    }

    public void ChooseTextSize(int index)
    {
        Preferences.TextSize = Preferences.TextSizes[index];
        Refresh();
    }

    public void ToggleContrast()
    {
        Preferences.HighContrast = !Preferences.HighContrast;
        Refresh();
    }

    public void ToggleMotion()
    {
        Preferences.ReducedMotion = !Preferences.ReducedMotion;
        Refresh();
    }

    public void ResetWindow() => Preferences.ResetWindowPlace();

    private void Refresh()
    {
        var preferences = Preferences;
        var language = preferences.Language is { } chosen ? Array.IndexOf(Choices, chosen) + 1 : 0;
        Mark(LanguageMark, LanguageButtons[language]);
        Mark(SizeMark, SizeButtons[Preferences.TextSizes.ToList().IndexOf(preferences.TextSize)]);
        var lang = Languages.ChooseLanguage();
        Contrast.Text = OnOff(preferences.HighContrast).For(lang);
        Motion.Text = OnOff(preferences.ReducedMotion).For(lang);
    }

    private static LocalizedString OnOff(bool on) => on ? SettingsTexts.On : SettingsTexts.Off;

    private static void Mark(Node mark, Node under)
    {
        var r = under.Rect;
        mark.Rect = new Rect(r.X + 20, r.Bottom + 8, r.Width - 40, mark.Rect.Height);
    }
}
