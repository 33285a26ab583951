#pragma warning disable CS8981 // The lower-case name is the one the install buttons bind to.
using System.Collections;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>Install buttons: copies the selected add-on's packaged archive to the data folder and opens the copy.</summary>
public sealed class down : Component
{
    /// <summary>Hears the number of each add-on whose copy was handed to the opener, and the copy's path.</summary>
    public Action<int, string>? HandedOver { get; set; }

    public void OpenFile1()
    {
        if (CatalogueTexts.Addon(SelectMod.MOD) is { } addon)
        {
            StartRoutine(BeginDownloadingContent(addon));
        }
    }

    public void OpenFile2() => StartRoutine(BeginDownloadingContent(CatalogueTexts.Addons[1]));

    public void OpenFile3() => StartRoutine(BeginDownloadingContent(CatalogueTexts.Addons[2]));

    private IEnumerator BeginDownloadingContent(CatalogueAddon addon)
    {
        var files = Runtime.Services.Get<IFileSystem>();
        yield return ContentHandOff.Run(Runtime, files.Combine(files.PackagedAssetsPath, addon.FileName), addon.FileName, copy => HandedOver?.Invoke(addon.Number, copy));
    }
}
