using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>The one toast body of the shell and the skin saves.</summary>
internal static class ToastRun
{
    /// <summary>
    /// Waits <paramref name="delay"/> seconds and, as a toast under an ad would be missed, while
    /// <paramref name="adUp"/> holds; then shows the text of the language chosen then for 2 s, and hides the label.
    /// </summary>
    internal static IEnumerator Show(Func<Label> toast, LocalizedString text, double delay, Func<bool> adUp)
    {
        if (delay > 0)
        {
            yield return new WaitForSeconds(delay);
        }

        if (adUp())
        {
            yield return new WaitUntil(() => !adUp());
        }

        var label = toast();
        label.Text = text.For(Languages.ChooseLanguage());
        label.Node!.SetActive(true);
        yield return new WaitForSeconds(2);
        label.Node.SetActive(false);
    }
}
