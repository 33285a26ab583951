using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Delivery;

/// <summary>
/// A bar-only install progress with a fixed English caption. No scene follows it: once its run
/// has completed, its handler does nothing for the rest of the process.
/// </summary>
public sealed class LoadFileMC_1 : Component
{
    public Image loadingImage = null!;
    public Label btnText = null!;
    public Button btnInstall = null!;
    private static bool A;

    static LoadFileMC_1() => ProcessState.Register(() => A = false);

    public void LoadingFile()
    {
        if (!A)
        {
            StartRoutine(load());
        }
    }

    private IEnumerator load()
    {
        var counter = ProgressCounter.Start;
        yield return new WaitForSeconds(ProgressCounter.TickSeconds);
        while (true)
        {
            loadingImage.FillAmount = counter;
            counter += ProgressCounter.Step;
            if (counter >= ProgressCounter.End)
            {
                break;
            }

            yield return new WaitForSeconds(ProgressCounter.TickSeconds);
        }

        btnText.Text = "INSTALL";
        A = true;
    }
}
