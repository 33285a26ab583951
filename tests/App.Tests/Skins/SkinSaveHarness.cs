using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Tests.Skins;

/// <summary>
/// The main scene past start-up with the packaged skins on disk, a fake gallery, and a skin-page
/// <see cref="SaveSkin"/> wired as the scene wires it: the scene's toast label and controller.
/// </summary>
public sealed class SkinSaveHarness : IDisposable
{
    public static readonly string[] Skins =
        [morxentolnedfor.Skin1, morxentolnedfor.Skin2, morxentolnedfor.Skin3, morxentolnedfor.Skin4, morxentolnedfor.Skin5, morxentolnedfor.Skin6];

    /// <param name="skins">The catalogue's skins, when a test gives its own rows; each one's image is packaged.</param>
    public SkinSaveHarness(SystemLanguage language = SystemLanguage.English, IReadOnlyList<CatalogueSkin>? skins = null)
    {
        Main = new MainSceneHarness(language, skins);
        Main.Runtime.Services.Set<IFileSystem>(Files);
        Main.Runtime.Services.Set<IAssetWebReader>(Reader);
        Main.Runtime.Services.Set<IGallery>(Gallery);
        Main.Runtime.Platform.Log.Written += Entries.Add;
        Main.SkipStartUp();
        foreach (var skin in skins ?? CatalogueTexts.Skins)
        {
            Packaged[skin.Number] = Files.PutAsset(skin.FileName, skin.Number);
        }

        Saver = Main.Runtime.Overlay.AddChild("skin-save").AddComponent<SaveSkin>();
        Saver.toast = Main.Controller.toast;
        Saver.ad = Main.Controller;
        Saver.SaveReported = Reports.Add;
        Entries.Clear();
    }

    public MainSceneHarness Main { get; }

    public TempFileSystem Files { get; } = new();

    public FakeAssetWebReader Reader { get; } = new();

    public FakeGallery Gallery { get; } = new();

    public SaveSkin Saver { get; }

    /// <summary>The packaged bytes of skin n.</summary>
    public Dictionary<int, byte[]> Packaged { get; } = [];

    /// <summary>What the saver's listener heard, one entry per report.</summary>
    public List<GallerySaveResult> Reports { get; } = [];

    /// <summary>The log with levels, from the end of start-up.</summary>
    public List<LogEntry> Entries { get; } = [];

    public string[] Lines => [.. Entries.Select(e => e.Text)];

    public Label Toast => Main.Controller.toast;

    public bool ToastShown => Toast.Node!.ActiveSelf;

    /// <summary>The save button of slot n, pressed as a button calls it, then one frame.</summary>
    public void Press(int slot)
    {
        Action handler = slot switch
        {
            1 => Saver.SaveSkinToGallery1,
            2 => Saver.SaveSkinToGallery2,
            3 => Saver.SaveSkinToGallery3,
            4 => Saver.SaveSkinToGallery4,
            5 => Saver.SaveSkinToGallery5,
            6 => Saver.SaveSkinToGallery6,
            _ => throw new ArgumentOutOfRangeException(nameof(slot)),
        };
        Main.Runtime.Invoke(handler, $"SaveSkinToGallery{slot}");
        Main.Frame();
    }

    public void Dispose()
    {
        Main.Dispose();
        Files.Dispose();
    }
}
