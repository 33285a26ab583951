using System.Collections;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>The shell's toasts: after a save, for a missing video, for privacy choices that cannot open; none shows under an ad.</summary>
internal sealed class ShellToasts(MainController shell)
{
    public IEnumerator Saved() => Show(ToastTexts.Saved);

    public IEnumerator NotSaved() => Show(ToastTexts.NotSaved);

    /// <summary>Tells the user at once that no rewarded video can be shown now.</summary>
    public void NoVideo() => shell.StartRoutine(Show(ToastTexts.NoVideo, delay: 0), nameof(MainController.NoVideoNotice));

    public void PrivacyChoicesUnavailable() =>
        shell.StartRoutine(Show(ToastTexts.PrivacyChoicesUnavailable, delay: 0), nameof(PrivacyChoicesUnavailable));

    private IEnumerator Show(LocalizedString text, double delay = 1) =>
        ToastRun.Show(() => shell.toast, text, delay, () => shell.AdParts.VideoUp || shell.Session.InterstitialUp);
}
