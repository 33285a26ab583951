using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Soak.Tests.Harness;
using AddonCatalogue.Soak.Tests.Matrix;

namespace AddonCatalogue.Soak.Tests;

/// <summary>The Back key over each overlay of the program as it is composed: what closes, what stays, and what is kept.</summary>
[Collection(ProcessCollection.Name)]
public sealed class OverlayEscapeTests
{
    /// <summary>(overlay, how it is opened) x (Escape) -> the overlay is gone or stays, the panel beneath, and the stored consent afterwards.</summary>
    public static TheoryData<string, string, bool, string, string> Overlays => new()
    {
        { "consent-form", "start-up, no decision stored", true, "s1", "" },
        { "consent-form", "privacy choices, accepted at start-up", false, "s2", "\"status\": \"PERSONALIZED\"" },
        { "consent-form", "privacy choices, rejected at start-up", false, "s2", "\"status\": \"NON_PERSONALIZED\"" },
        { "rat", "rate us", false, "s2", "" },
        { "share-sheet", "share", false, "s2", "" },
        { "notice", "an install the opener refuses", false, "s11", "" },
        { LocalAdNetwork.InterstitialNodeName, "a move back home", false, "s2", "" },
        { LocalAdNetwork.RewardedVideoNodeName, "the gate's video", false, "s14", "" },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Escape_closes_what_can_be_closed_and_keeps_what_is_stored(string overlay, string opened, bool stays, string panel, string consent)
    {
        using var run = new MatrixRun(new SoakFaults
        {
            ConsentOptions = opened.StartsWith("start-up", StringComparison.Ordinal) || opened.StartsWith("privacy", StringComparison.Ordinal) ? "zone=gdpr" : "zone=none",
            Opener = overlay == "notice" ? OpenerFault.Refuses : OpenerFault.None,
        });
        Open(run, opened);
        Assert.True(Visible(run, overlay), $"{overlay} is not up after: {opened}");
        var stored = StoredConsent(run);

        run.Do("key escape\nwait 0.5");

        Assert.Equal(stays, Visible(run, overlay));
        Assert.Equal(panel, run.Panel);
        Assert.Equal(stored, StoredConsent(run));
        Assert.Contains(consent, stored, StringComparison.Ordinal);
    }

    private static void Open(MatrixRun run, string opened)
    {
        switch (opened)
        {
            case "start-up, no decision stored":
                run.Until(() => Visible(run, "consent-form"), 30, "the consent form");
                break;
            case "privacy choices, accepted at start-up" or "privacy choices, rejected at start-up":
                run.Until(() => Visible(run, "consent-form"), 30, "the consent form");
                run.Do(opened.Contains("accepted", StringComparison.Ordinal) ? "click consent-accept" : "click consent-reject");
                run.Home();
                run.Do("click home-privacy\nwait 1");
                break;
            case "rate us":
                run.Home();
                run.Do("click home-rate\nwait 0.3");
                break;
            case "share":
                run.Home();
                run.Do("click home-share\nwait 0.3");
                break;
            case "an install the opener refuses":
                run.ToInstall();
                run.Install();
                break;
            case "a move back home":
                run.Home();
                run.Move("home-addons");
                run.Do("click back\nwait 0.3");
                break;
            default:
                run.Home();
                run.Move("home-addons");
                run.Move("addon-1");
                run.Do("click download\nclick watch-video\nwait 0.5");
                break;
        }
    }

    private static bool Visible(MatrixRun run, string name) =>
        run.Runtime.DrawRoots.SelectMany(r => r.SelfAndDescendants()).Any(n => n.Name == name && n.ActiveInHierarchy);

    private static string StoredConsent(MatrixRun run)
    {
        var path = Path.Combine(run.World.DataDir, "consent.json");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
