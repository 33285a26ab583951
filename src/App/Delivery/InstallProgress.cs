using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Delivery;

/// <summary>
/// An install progress screen with a percent label: a timed run; afterwards the button opens the
/// screen's guide. Each screen class <typeparamref name="TSelf"/> keeps its own completed run.
/// </summary>
public abstract class InstallProgress<TSelf> : Component
    where TSelf : InstallProgress<TSelf>
{
    public Image loadingImage = null!;
    public Label loadingText = null!;
    public Label btnText = null!;
    public Button btnInstall = null!;
    public Image Rat = null!;
    public Image grey = null!;
    private static bool A;
    private bool running;

    static InstallProgress() => ProcessState.Register(() => A = false);

    /// <summary>The guide the button opens once the run has completed.</summary>
    protected abstract int GuideScene { get; }

    /// <summary>Whether the end of the run brings up the rating prompt.</summary>
    protected abstract bool EndsWithPrompt { get; }

    /// <summary>Starts the run, or opens the guide once it is complete; a press while the bar runs changes nothing.</summary>
    public void LoadingFile()
    {
        if (A)
        {
            Runtime.LoadScene(GuideScene);
            return;
        }

        if (!running)
        {
            running = true;
            StartRoutine(load());
        }
    }

    private IEnumerator load()
    {
        yield return ProgressCounter.Run(counter =>
        {
            loadingImage.FillAmount = counter;
            loadingText.Text = ProgressCounter.Percent(counter);
        });

        if (EndsWithPrompt)
        {
            Rat.Node!.SetActive(true);
            grey.Node!.SetActive(true);
        }

        btnText.Text = DeliveryTexts.Install.For(Languages.ChooseLanguage());
        A = true;
    }
}
