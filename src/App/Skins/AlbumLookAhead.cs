using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Skins;

/// <summary>Each time a skin page is shown, lets the gallery get ready to save that skin into the album.</summary>
public sealed class AlbumLookAhead : Component
{
    public required string FileName { get; init; }

    protected override void OnActivated() => Runtime.Services.Find<IGallery>()?.Prepare(SaveSkin.Album, FileName);
}
