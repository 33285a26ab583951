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
    public void OpenFile1()
    {
        switch (SelectMod.MOD)
        {
            case 1:
                StartRoutine(BeginDownloadingContent1());
                break;
            case 2:
                StartRoutine(BeginDownloadingContent2());
                break;
            case 3:
                StartRoutine(BeginDownloadingContent3());
                break;
            case 4:
                StartRoutine(BeginDownloadingContent4());
                break;
        }
    }

    public void OpenFile2() => StartRoutine(BeginDownloadingContent2());

    public void OpenFile3() => StartRoutine(BeginDownloadingContent3());

    private IEnumerator BeginDownloadingContent1() => HandOff(morxentolnedfor.FileName1);

    private IEnumerator BeginDownloadingContent2() => HandOff(morxentolnedfor.FileName2);

    private IEnumerator BeginDownloadingContent3() => HandOff(morxentolnedfor.FileName3);

    private IEnumerator BeginDownloadingContent4() => HandOff(morxentolnedfor.FileName4);

    private IEnumerator HandOff(string fileName)
    {
        var files = Runtime.Services.Get<IFileSystem>();
        yield return ContentHandOff.Run(Runtime, files.Combine(files.PackagedAssetsPath, fileName), fileName);
    }
}
