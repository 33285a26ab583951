using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// Moves between the panels, plain or inside the ad alternation; the download gate and the
/// progress bar; the skin guide's way back. What outlives the scene (the moves' count, the paid
/// unlocks) is in <see cref="ShellSession"/>; the bar's runs are this scene's.
/// </summary>
internal sealed class ShellNavigation(MainController shell)
{
    public Node[] Panels => shell.Panels;

    public Node[] SkinPages => shell.SkinPages;

    private ShellSceneState State => shell.SceneState;

    private static ShellFlags Flags => ShellFlags.Process;

    private ShellSession Session => shell.Session;

    public void NotAd(Node scene) => PanelSwitch.Show(Session, scene, Panels);

    public void LoadScene(Node scene)
    {
        Flags.InterstitialOver = false;
        if (AdAlternation.Next())
        {
            shell.StartRoutine(shell.loadScene(scene));
            shell.showInterstitial();
        }
        else
        {
            NotAd(scene);
        }
    }

    /// <summary>
    /// Lands on <paramref name="scene"/> once the interstitial is over, unless the user has moved
    /// elsewhere meanwhile: then the newer move stands and this one is dropped.
    /// </summary>
    public IEnumerator MoveAfterInterstitial(Node scene)
    {
        var session = Session;
        var move = ++session.Moves;
        yield return new WaitUntil(() => Flags.InterstitialOver || move != session.Moves);
        if (move != session.Moves)
        {
            yield break;
        }

        NotAd(scene);
        Flags.InterstitialOver = false;
        yield return new WaitForSeconds(0.1);
    }

    /// <summary>
    /// Until a progress run has finished, a download waits for a rewarded video on the gate; an
    /// add-on a video has paid for goes on to its bar, or to the ready screen once the bar is full,
    /// until it has been handed over.
    /// </summary>
    public void LoadingFile()
    {
        if (Session.UnlockedAddons.Contains(SelectMod.MOD))
        {
            Flags.DownloadWaits = false;
            NotAd(State.Progress is { IsDone: false } ? shell.s11 : shell.s12);
        }
        else if (Flags.DownloadToGate)
        {
            Flags.DownloadWaits = true;
            NotAd(shell.s14);
        }
        else
        {
            NotAd(shell.s12);
            Flags.DownloadToGate = true;
        }
    }

    public void LoadFile()
    {
        StartProgress();
        Flags.DownloadWaits = false;
    }

    /// <summary>The download a finished video on the gate paid for: unlocked until handed over, and its bar started.</summary>
    public void DownloadPaid()
    {
        Session.UnlockedAddons.Add(SelectMod.MOD);
        StartProgress();
        Flags.DownloadWaits = false;
        NotAd(shell.s11);
    }

    /// <summary>About five seconds of bar in single-precision steps of 0.01, then the install button again.</summary>
    public IEnumerator Progress()
    {
        var run = ++State.ProgressRuns;
        shell.btnInstall.Node!.SetActive(false);
        yield return ProgressCounter.Run(fill =>
        {
            if (run == State.ProgressRuns)
            {
                shell.loadingImage.FillAmount = fill;
                shell.loadingImageText.FillAmount = fill;
            }
        });

        // A newer run owns the bar now.
        if (run != State.ProgressRuns)
        {
            yield break;
        }

        Flags.DownloadToGate = false;
        shell.btnText.Text = DeliveryTexts.Install.For(Languages.ChooseLanguage());
        shell.btnInstall.Node.SetActive(true);
    }

    /// <summary>The add-on's copy is with the opener: its paid unlock is used up, unless the opener reports that nothing opened.</summary>
    public void AddonHandedOver(int addon, string copy)
    {
        var paid = Session.UnlockedAddons.Remove(addon);
        State.HandOffs.Add(new AddonHandOff(addon, Path.GetFullPath(copy), paid));
    }

    /// <summary>
    /// What became of a copy this scene handed over: where no program took it the user is told
    /// on screen, and where nothing opened at all the unlock it was paid with is kept.
    /// </summary>
    public void Reported(OpenReport report)
    {
        var i = State.HandOffs.FindIndex(h => h.Copy == report.Path);
        if (i < 0)
        {
            return;
        }

        var handOff = State.HandOffs[i];
        State.HandOffs.RemoveAt(i);
        if (handOff.Paid && report.Outcome is OpenOutcome.NotOpened or OpenOutcome.NoOpener)
        {
            Session.UnlockedAddons.Add(handOff.Addon);
        }

        if (report.Outcome != OpenOutcome.Opened)
        {
            shell.Notice?.Show(report.Outcome, report.Folder);
        }
    }

    public void BackSkin()
    {
        var page = SkinPage(SelectMod.SKIN);
        if (page is not null)
        {
            Session.Moves++;
            shell.s13.SetActive(false);
            page.SetActive(true);
        }
    }

    /// <summary>Start-up is over: the banner, and home instead of the start-up panel.</summary>
    public void Home()
    {
        shell.showBanner();
        shell.s1.SetActive(false);
        shell.s2.SetActive(true);
    }

    private void StartProgress() => State.Progress = shell.StartRoutine(shell.load());

    /// <summary>The page of skin n, else null.</summary>
    private Node? SkinPage(int skin)
    {
        var pages = SkinPages;
        return skin >= 1 && skin <= pages.Length ? pages[skin - 1] : null;
    }
}
