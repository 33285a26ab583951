using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>The button that switches a preview between standing and walking; its caption names the other pose.</summary>
public sealed class WalkToggle : Component
{
    public required ModelPreview Preview { get; init; }

    public required LocalizedText Caption { get; init; }

    /// <summary>Walks, or stands, as the preview does now.</summary>
    public void Toggle() => Set(!Preview.WalkWanted);

    public void Set(bool walk)
    {
        Preview.SetWalk(walk);
        Caption.Text = walk ? PreviewTexts.Stand : PreviewTexts.Walk;
        Caption.Label.Text = Caption.Text.For(Languages.ChooseLanguage());
    }
}
