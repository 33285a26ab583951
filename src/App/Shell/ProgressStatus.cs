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
    public Image bar = null!;
    public Label percent = null!;
    public Label title = null!;
    public Label message = null!;
    public Button install = null!;

    /// <summary>The title and the message while the bar fills, and once it is full.</summary>
    public LocalizedString running = null!;
    public LocalizedString finished = null!;
    public LocalizedString runningMessage = null!;
    public LocalizedString finishedMessage = null!;

    protected override void OnActivated() => Show();

    void ITickHandler.OnTick() => Show();

    private void Show()
    {
        var done = install.Node!.ActiveSelf && bar.FillAmount >= 0.99f;
        var language = Languages.ChooseLanguage();
        percent.Text = ProgressCounter.Percent(bar.FillAmount);
        title.Text = (done ? finished : running).For(language);
        message.Text = (done ? finishedMessage : runningMessage).For(language);
    }
}
