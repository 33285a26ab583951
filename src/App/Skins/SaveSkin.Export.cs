using System.Collections;
using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Gallery;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Skins;

/// <summary>The save buttons of the skin pages, the export routines and the toasts.</summary>
public sealed partial class SaveSkin
{
    public const string Album = "Skins Minecraft";

    /// <summary>How long the gallery may stay silent about a save before that is logged.</summary>
    public const double GalleryReportTimeout = 10;

    public void SaveSkinToGallery1() => SaveToGallery(nameof(save1), CatalogueTexts.SkinFile(1)!, tellsHandOver: false);

    public void SaveSkinToGallery2() => SaveToGallery(nameof(save2), CatalogueTexts.SkinFile(2)!, tellsHandOver: true);

    public void SaveSkinToGallery3() => SaveToGallery(nameof(save3), CatalogueTexts.SkinFile(3)!, tellsHandOver: false);

    public void SaveSkinToGallery4() => SaveToGallery(nameof(save4), CatalogueTexts.SkinFile(4)!, tellsHandOver: false);

    public void SaveSkinToGallery5() => SaveToGallery(nameof(save5), CatalogueTexts.SkinFile(5)!, tellsHandOver: false);

    public void SaveSkinToGallery6() => SaveToGallery(nameof(save6), CatalogueTexts.SkinFile(6)!, tellsHandOver: false);

    public IEnumerator save1() => Export(CatalogueTexts.SkinFile(1)!, tellsHandOver: false, Reported);

    public IEnumerator save2() => Export(CatalogueTexts.SkinFile(2)!, tellsHandOver: true, Reported);

    public IEnumerator save3() => Export(CatalogueTexts.SkinFile(3)!, tellsHandOver: false, Reported);

    public IEnumerator save4() => Export(CatalogueTexts.SkinFile(4)!, tellsHandOver: false, Reported);

    public IEnumerator save5() => Export(CatalogueTexts.SkinFile(5)!, tellsHandOver: false, Reported);

    public IEnumerator save6() => Export(CatalogueTexts.SkinFile(6)!, tellsHandOver: false, Reported);

    /// <summary>
    /// The save button of <paramref name="skin"/>'s page: the first five skins' are the fixed
    /// handlers above; a further skin's routine is named after its number, past the gallery's slots.
    /// </summary>
    public void SaveSkinToGallery(CatalogueSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        switch (skin.Number)
        {
            case 1:
                SaveSkinToGallery1();
                break;
            case 2:
                SaveSkinToGallery2();
                break;
            case 3:
                SaveSkinToGallery3();
                break;
            case 4:
                SaveSkinToGallery4();
                break;
            case 5:
                SaveSkinToGallery5();
                break;
            default:
                SaveToGallery(FurtherRoutine(skin), skin.FileName, tellsHandOver: false);
                break;
        }
    }

    /// <summary>The export of <paramref name="skin"/> that a rewarded video pays for; only the listener hears how it ended.</summary>
    public IEnumerator Save(CatalogueSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return skin.Number switch
        {
            1 => save1(),
            2 => save2(),
            3 => save3(),
            4 => save4(),
            5 => save5(),
            _ => Export(skin.FileName, tellsHandOver: false, Reported),
        };
    }

    /// <summary>Shows the saved-to-gallery toast for 2 s, once no interstitial is up.</summary>
    public void Toast() => StartRoutine(e(), nameof(e));

    public IEnumerator e() => ShowToast(ToastTexts.Saved);

    /// <summary>Shows the could-not-save toast for 2 s, once no interstitial is up.</summary>
    public void ToastNotSaved() => StartRoutine(NotSavedToast(), nameof(NotSavedToast));

    public IEnumerator NotSavedToast() => ShowToast(ToastTexts.NotSaved);

    /// <summary>Every second ad-gated action shows an interstitial; the toast waits for the gallery's word.</summary>
    private void SaveToGallery(string routine, string skin, bool tellsHandOver)
    {
        if (AdAlternation.Next())
        {
            ad.showInterstitial();
        }

        StartRoutine(Export(skin, tellsHandOver, ShowOutcome), routine);
    }

    private static string FurtherRoutine(CatalogueSkin skin) => "save-skin-" + skin.Number.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Export(string skin, bool tellsHandOver, Action<GallerySaveResult> report)
    {
        var files = Runtime.Services.Get<IFileSystem>();
        var reader = Runtime.Services.Get<IAssetWebReader>();
        using var request = reader.Read(files.Combine(files.PackagedAssetsPath, skin)).Send();
        yield return request;

        var log = Runtime.Platform.Log;
        if (request.Result != ReadResult.Success)
        {
            var error = request.ErrorText ?? string.Empty;
            log.Info(error);
            if (tellsHandOver)
            {
                log.Info("SKIN NOT DOWNLOAD");
            }

            report(GallerySaveResult.Failure(error));
            yield break;
        }

        HandOver(request.Bytes ?? [], skin, report);
        if (tellsHandOver)
        {
            log.Info("SKIN DOWNLOAD");
        }
    }

    /// <summary>
    /// Gives the bytes to the gallery and passes on its first report only; a gallery that throws
    /// has failed to save. One that stays silent gets a log line after a while and no toast, since
    /// nobody knows whether it saved.
    /// </summary>
    private void HandOver(byte[] bytes, string skin, Action<GallerySaveResult> report)
    {
        var runtime = Runtime;
        var answered = false;
        try
        {
            runtime.Services.Get<IGallery>().SaveImage(bytes, Album, skin, result =>
            {
                if (!answered)
                {
                    answered = true;
                    report(result);
                }
            });
        }
        catch (Exception ex) when (!answered)
        {
            answered = true;
            report(GallerySaveResult.Failure(ex.Message));
            return;
        }

        if (!answered)
        {
            runtime.Schedule(GalleryReportTimeout, () =>
            {
                if (!answered)
                {
                    runtime.Platform.Log.Info($"The gallery has not said within {GalleryReportTimeout:0} s whether {skin} was saved");
                }
            });
        }
    }

    /// <summary>A run of this component's own handler: the listener hears it, then the user sees the outcome.</summary>
    private void ShowOutcome(GallerySaveResult result)
    {
        Reported(result);
        if (result.Saved)
        {
            Toast();
        }
        else
        {
            Runtime.Platform.Log.Info("The skin was not saved to the gallery: " + result.Error);
            ToastNotSaved();
        }
    }

    private void Reported(GallerySaveResult result) => SaveReported?.Invoke(result);

    /// <summary>A toast under an interstitial would be missed: it waits for the ad to go, then shows for its full time.</summary>
    private IEnumerator ShowToast(LocalizedString text) =>
        ToastRun.Show(() => toast, text, delay: 0, () => ShellSession.Of(Runtime).InterstitialUp);
}
