using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>Moves between the panels, the download gate and progress bar, the toast and the banners.</summary>
public sealed partial class MainController
{
    /// <summary>Makes <paramref name="scene"/> the one visible panel, without an ad.</summary>
    public void NotAd(Node scene) => PanelSwitch.Show(Session, scene, Panels);

    /// <summary>Every second such move (and gallery save) waits for an interstitial first.</summary>
    public void LoadScene(Node scene)
    {
        interIsShow = false;
        if (AdAlternation.Next())
        {
            StartRoutine(loadScene(scene));
            showInterstitial();
        }
        else
        {
            NotAd(scene);
        }
    }

    /// <summary>
    /// Lands on <paramref name="sc"/> once the interstitial is over, unless the user has moved
    /// elsewhere meanwhile: then the newer move stands and this one is dropped.
    /// </summary>
    public IEnumerator loadScene(Node sc)
    {
        var session = Session;
        var move = ++session.Moves;
        yield return new WaitUntil(() => interIsShow || move != session.Moves);
        if (move != session.Moves)
        {
            yield break;
        }

        NotAd(sc);
        interIsShow = false;
        yield return new WaitForSeconds(0.1);
    }

    public void showInterstitial()
    {
        if (AdNetwork.CanShow(AdType.Interstitial))
        {
            Session.InterstitialUp = true;
            AdNetwork.Show(AdType.Interstitial);
            AwaitInterstitialShown();
        }
        else
        {
            interIsShow = true;
        }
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
            isDown = false;
            NotAd(progress is { IsDone: false } ? s11 : s12);
        }
        else if (LoadA)
        {
            isDown = true;
            NotAd(s14);
        }
        else
        {
            NotAd(s12);
            LoadA = true;
        }
    }

    public void loadFile()
    {
        StartProgress();
        isDown = false;
    }

    /// <summary>About five seconds of bar in single-precision steps of 0.01, then the install button again.</summary>
    public IEnumerator load()
    {
        var run = ++progressRuns;
        btnInstall.Node!.SetActive(false);
        yield return ProgressCounter.Run(progress =>
        {
            if (run == progressRuns)
            {
                loadingImage.FillAmount = progress;
                loadingImageText.FillAmount = progress;
            }
        });

        // A newer run owns the bar now.
        if (run != progressRuns)
        {
            yield break;
        }

        LoadA = false;
        btnText.Text = DeliveryTexts.Install.For(Languages.ChooseLanguage());
        btnInstall.Node.SetActive(true);
    }

    /// <summary>The install buttons' word that the selected add-on reached the game: its paid unlock is used up.</summary>
    public void AddonHandedOver(int addon) => Session.UnlockedAddons.Remove(addon);

    public void BackSkin()
    {
        var page = SkinPage(SelectMod.SKIN);
        if (page is not null)
        {
            Session.Moves++;
            s13.SetActive(false);
            page.SetActive(true);
        }
    }

    public void isSkinFalse()
    {
        SaveSkin.isSkin1 = false;
        SaveSkin.isSkin2 = false;
        SaveSkin.isSkin3 = false;
        SaveSkin.isSkin4 = false;
        SaveSkin.isSkin5 = false;
    }

    public void Toast() => StartRoutine(e(), nameof(e));

    public IEnumerator e() => ShowToast(ToastTexts.Saved);

    /// <summary>The toast of a rewarded save the gallery did not store.</summary>
    public void ToastNotSaved() => StartRoutine(NotSavedToast(), nameof(NotSavedToast));

    public IEnumerator NotSavedToast() => ShowToast(ToastTexts.NotSaved);

    /// <summary>Tells the user at once that no rewarded video can be shown now.</summary>
    public void NoVideoNotice() => StartRoutine(ShowToast(ToastTexts.NoVideo, delay: 0), nameof(NoVideoNotice));

    public void showBanner() => AdNetwork.Show(AdType.BannerBottom, AdType.DefaultPlacement);

    public void hideBanner() => AdNetwork.Hide(AdType.Banner);

    /// <summary>A tenth of the height above the bottom, in canvas units, so the window's size does not move it.</summary>
    public void showBannerView()
    {
        const int Height = Canvas.Height;
        AdNetwork.ShowBannerView(Height - (Height / 10), AdType.CentreGravity, AdType.DefaultPlacement);
    }

    public void hideBannerView() => AdNetwork.HideBannerView();

    public void showBannerLeft() => AdNetwork.Show(AdType.BannerLeft);

    public void showBannerRight() => AdNetwork.Show(AdType.BannerRight);

    internal void start2scene()
    {
        showBanner();
        s1.SetActive(false);
        s2.SetActive(true);
    }

    /// <summary>A waiting move is released as if the show had failed when the network never reports it shown.</summary>
    private void AwaitInterstitialShown()
    {
        var session = Session;
        var request = ++session.InterstitialRequests;
        session.InterstitialPending = true;
        Runtime.Schedule(InterstitialShowTimeout, () =>
        {
            if (session.InterstitialPending && request == session.InterstitialRequests)
            {
                Runtime.Platform.Log.Info("The interstitial was not shown within 5 s; going on");
                InterstitialOver();
            }
        });
    }

    private void StartProgress() => progress = StartRoutine(load());

    private IEnumerator ShowToast(LocalizedString text, double delay = 1) =>
        ToastRun.Show(() => toast, text, delay, () => videoUp || Session.InterstitialUp);

    /// <summary>The page of skin n (1..5), else null.</summary>
    private Node? SkinPage(int skin)
    {
        var pages = SkinPages;
        return skin >= 1 && skin <= pages.Length ? pages[skin - 1] : null;
    }
}
