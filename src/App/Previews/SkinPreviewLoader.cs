using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Previews;

/// <summary>Puts its page's skin on the player model each time the page is shown, read from the packaged skin image.</summary>
public sealed class SkinPreviewLoader : Component
{
    public required ModelPreview Preview { get; init; }

    public required CatalogueSkin Skin { get; init; }

    protected override void OnActivated()
    {
        if (Runtime.Services.Find<IFileSystem>() is not { } files)
        {
            Preview.Fail(Skin.FileName, PreviewTexts.NoFiles);
            return;
        }

        var path = files.Combine(files.PackagedAssetsPath, Skin.FileName);
        var name = $"skin {Skin.Number}";
        Preview.Load(Skin.FileName, () => SkinModel.Build(name, PngImage.Decode(RegularFile.ReadAllBytes(path, PreviewLimits.MaxEntryBytes)), Skin.Slim));
    }
}
