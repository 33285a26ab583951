namespace AddonCatalogue.App.Shell;

/// <summary>
/// The one alternation shared by every ad-gated action: the first goes plain, the next waits for an
/// interstitial, and so on. Its state is <see cref="MainController.ads"/>.
/// </summary>
public static class AdAlternation
{
    /// <summary>Takes this action's turn: true when it is the one that shows an interstitial.</summary>
    public static bool Next()
    {
        var gated = MainController.ads;
        MainController.ads = !gated;
        return gated;
    }
}
