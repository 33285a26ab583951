using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the add-on guide: a timed run, then the rating prompt; afterwards the button opens the guide (scene 11).</summary>
public sealed class LoadFile : Component
{
    public Image loadingImage = null!;
    public Label loadingText = null!;
    public Label btnText = null!;
    public Button btnInstall = null!;
    public Image Rat = null!;
    public Image grey = null!;
    private static bool A;

    static LoadFile() => ProcessState.Register(() => A = false);

    public void LoadingFile()
    {
        if (A)
        {
            Runtime.LoadScene(11);
            return;
        }

        StartRoutine(load());
    }

    private IEnumerator load()
    {
        var counter = ProgressCounter.Start;
        yield return new WaitForSeconds(ProgressCounter.TickSeconds);
        while (true)
        {
            loadingImage.FillAmount = counter;
            loadingText.Text = ProgressCounter.Percent(counter);
            counter += ProgressCounter.Step;
            if (counter >= ProgressCounter.End)
            {
                break;
            }

            yield return new WaitForSeconds(ProgressCounter.TickSeconds);
        }

        Rat.Node!.SetActive(true);
        grey.Node!.SetActive(true);
        btnText.Text = ProgressCounter.InstallCaption(Languages.ChooseLanguage());
        A = true;
    }
}
