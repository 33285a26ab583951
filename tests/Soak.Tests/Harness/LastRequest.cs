using AddonCatalogue.App;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The panel the user asked for last, by a move button or the Back key. Once the move has
/// settled (no full-window ad up, the interstitial's time-out and a slow show's delay over), that
/// panel is the one on screen, whatever an older move still waiting did. An action that moves in
/// another way (a download, a video, a scene of its own, a relaunch, a drag that may be a tap)
/// forgets the request; so does one whose press did not land.
/// </summary>
internal sealed class LastRequest(double showDelay)
{
    private string? pending;
    private string? pressedOn;
    private bool turnBefore;
    private bool keep;
    private string? asked;
    private double askedAt;

    /// <summary>Seconds after a request by which its move has settled, when no ad is up.</summary>
    private double SettleSeconds => MainController.InterstitialShowTimeout + showDelay + 0.5;

    /// <summary>What the action asks for, seen from the panel on screen before it runs.</summary>
    public void Before(SoakSession s, SoakAction action)
    {
        var panel = Panel(s);
        pressedOn = panel;
        turnBefore = MainController.ads;
        var covered = Covered(s);
        pending = action switch
        {
            SoakAction.Click { Path: var path } when !covered && panel is not null => Target(path, panel),
            SoakAction.Back when !covered && panel is not null => BackFrom(panel),
            _ => null,
        };

        // Waits, languages, presses on what lies over the screens and a Back key they take (or that
        // has nowhere to go) leave the request as it was.
        keep = action is SoakAction.Wait or SoakAction.Language
            || (action is SoakAction.Click { Path: var p } && (p.StartsWith("overlay/", StringComparison.Ordinal) || p.Contains("/rat/", StringComparison.Ordinal) || p.Contains("/notice", StringComparison.Ordinal)))
            || (action is SoakAction.Back && (covered || panel is "s1" or "s2"));
    }

    /// <summary>
    /// Takes the request in once the action has run. A press that could not be made asks for
    /// nothing; nor does one whose release landed on something else (an older move, or a language
    /// turning the screen round, came between press and release). A press that did land shows the
    /// panel asked for, or leaves the screen up with the ad alternation's turn taken (its move waits).
    /// </summary>
    public void After(SoakSession s, bool landed)
    {
        if (keep)
        {
            return;
        }

        var now = Panel(s);
        landed &= pending is null || now == pending || (now == pressedOn && MainController.ads != turnBefore);
        (asked, askedAt) = (landed ? pending : null, s.Runtime.Clock.Time);
    }

    /// <summary>A new launch asks for nothing yet.</summary>
    public void Forget() => (asked, pending, keep) = (null, null, false);

    /// <summary>After a wait: the panel asked for last, when its move has settled; else null.</summary>
    public string? Settled(SoakSession s) =>
        asked is not null && s.Runtime.CurrentSceneIndex == SceneIndex.Main && s.Layers.Ads.ScreenAd is null
        && s.Runtime.Clock.Time - askedAt >= SettleSeconds ? asked : null;

    public static string? Panel(SoakSession s) =>
        s.Runtime.CurrentSceneIndex == SceneIndex.Main && s.Runtime.SceneRoot?.Find("controller") is { } controller
            ? controller.Children.FirstOrDefault(n => n.ActiveInHierarchy && n.Name.Length > 1 && n.Name[0] == 's' && int.TryParse(n.Name[1..], out _))?.Name
            : null;

    /// <summary>Something over the screens takes the press: a full-window ad, a dialog, the rating prompt, the hand-off notice.</summary>
    private static bool Covered(SoakSession s) =>
        s.Layers.Ads.ScreenAd is not null
        || s.Runtime.Overlay.Children.Any(n => n.ActiveInHierarchy && n.Name is not ("ad-banners" or "ad-screens") && n.SelfAndDescendants().Any(d => d.ActiveInHierarchy && d.Rect.Width >= Canvas.Width))
        || s.Runtime.SceneRoot?.Find("controller/rat") is { ActiveInHierarchy: true }
        || s.Runtime.SceneRoot?.Find("controller/notice") is { ActiveInHierarchy: true };

    /// <summary>The panel a press on that button asks for; null for a press that moves some other way, or may.</summary>
    private static string? Target(string path, string panel)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return name switch
        {
            "home-addons" when panel == "s2" => "s3",
            "home-skins" when panel == "s2" => "s9",
            ['a', 'd', 'd', 'o', 'n', '-', _] when panel == "s3" => "s10",
            ['s', 'k', 'i', 'n', '-', var n] when panel == "s9" => "s" + (n - '0' + 3),
            "how-to" => "s13",
            "back" => BackFrom(panel),
            _ => null,
        };
    }

    /// <summary>Where the on-screen back and the Back key go from the panel.</summary>
    private static string? BackFrom(string panel) => panel switch
    {
        "s3" or "s9" => "s2",
        "s10" => "s3",
        "s11" or "s12" or "s14" => "s10",
        "s4" or "s5" or "s6" or "s7" or "s8" => "s9",
        "s13" when SelectMod.SKIN is >= 1 and <= 5 => "s" + (SelectMod.SKIN + 3),
        _ => null,
    };
}
