using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// Tells on the progress panel how far the download's bar is, as a percentage, and puts the
/// panel's title and message in their finished state once the run is over and the install button is back.
/// </summary>
public sealed class ProgressStatus : Component, ITickHandler
{
    public Image Bar { get; set; } = null!;

    public Label Percent { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Message { get; set; } = null!;

    public Button Install { get; set; } = null!;

    /// <summary>The title while the bar fills.</summary>
    public LocalizedString Running { get; set; } = null!;

    /// <summary>The title once the bar is full.</summary>
    public LocalizedString Finished { get; set; } = null!;

    public LocalizedString RunningMessage { get; set; } = null!;

    public LocalizedString FinishedMessage { get; set; } = null!;

    protected override void OnActivated() => Show();

    void ITickHandler.OnTick() => Show();

    private void Show()
    {
        var done = Install.Node!.ActiveSelf && Bar.FillAmount >= 0.99f;
        var language = Languages.ChooseLanguage();
        Percent.Text = ProgressCounter.Percent(Bar.FillAmount);
        Title.Text = (done ? Finished : Running).For(language);
        Message.Text = (done ? FinishedMessage : RunningMessage).For(language);
    }
}
