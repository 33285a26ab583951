using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Catalogue;

/// <summary>Puts the text of the chosen language on its node's label each time the node is shown, and when the language changes.</summary>
public sealed class LocalizedText : Component, ILanguageChangeHandler
{
    public Label Label { get; set; } = null!;

    public LocalizedString Text { get; set; } = null!;

    /// <summary>Shows <paramref name="text"/> from now on.</summary>
    public void Show(LocalizedString text)
    {
        Text = text;
        OnActivated();
    }

    public void OnLanguageChanged() => OnActivated();

    protected override void OnActivated() => Label.Text = Text.For(Languages.ChooseLanguage());
}
