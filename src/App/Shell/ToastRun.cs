using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>The one toast body of the shell and the skin saves.</summary>
internal static class ToastRun
{
    private const double Seconds = 2;

    /// <summary>
    /// Waits <paramref name="delay"/> seconds and, as a toast under an ad would be missed, while
    /// <paramref name="adUp"/> holds; then shows the text of the language chosen then for 2 s, or
    /// until the user moves to another screen, and hides the label.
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
        var session = ShellSession.Of(label.Runtime);
        var move = session.Moves;
        var until = label.Runtime.Clock.Time + Seconds;
        label.Node!.SetActive(true);
        while (label.Runtime.Clock.Time + 1e-9 < until && session.Moves == move)
        {
            // In the language of the moment, should it change while the toast shows.
            label.Text = text.For(Languages.ChooseLanguage());
            yield return null;
        }

        label.Node.SetActive(false);
    }
}
