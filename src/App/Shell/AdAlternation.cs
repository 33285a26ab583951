namespace AddonCatalogue.App.Shell;

/// <summary>
/// The one alternation shared by every ad-gated action: the first goes plain, the next waits for an
/// interstitial, and so on. Its turn is kept with the shell's flags (<see cref="MainController.ads"/>).
/// </summary>
public static class AdAlternation
{
    /// <summary>Takes this action's turn: true when it is the one that shows an interstitial.</summary>
    public static bool Next()
    {
        var flags = ShellFlags.Process;
        var gated = flags.Gated;
        flags.Gated = !gated;
        return gated;
    }
}
