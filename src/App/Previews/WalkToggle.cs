using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>The button that switches a preview between standing and walking; its caption names the other pose.</summary>
public sealed class WalkToggle : Component
{
    public required ModelPreview Preview { get; init; }

    public required LocalizedText Caption { get; init; }

    /// <summary>Walks, or stands, against what the preview does now.</summary>
    public void Toggle() => Set(!Preview.WalkOn, byUser: true);

    public void Set(bool walk, bool byUser = false)
    {
        Preview.SetWalk(walk, byUser);
        Caption.Text = Preview.WalkOn ? PreviewTexts.Stand : PreviewTexts.Walk;
        Caption.Label.Text = Caption.Text.For(Languages.ChooseLanguage());
    }
}
