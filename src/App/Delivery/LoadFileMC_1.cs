using System.Collections;
using AddonCatalogue.Engine;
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
        yield return ProgressCounter.Run(counter => loadingImage.FillAmount = counter);
        btnText.Text = "INSTALL";
        A = true;
    }
}
