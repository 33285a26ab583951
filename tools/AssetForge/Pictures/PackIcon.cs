using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>256 x 256 pack icons: a 32 x 32 tile drawn at eight times its size.</summary>
internal static class PackIcon
{
    public const int Tile = 32;
    public const int Scale = 8;

    /// <summary>A creature's face on a framed background.</summary>
    public static PixelImage Face(PixelImage skin, Rgba background)
    {
        var tile = Framed(background);
        var face = FrontView.Of(skin).Crop(4, 0, 8, 8);
        tile.Blit(face, 4, 4, 3);
        return tile.Scaled(Scale);
    }

    /// <summary>Any 32 x 32 drawing on a framed background.</summary>
    public static PixelImage Of(Rgba background, Action<PixelImage> draw)
    {
        var tile = Framed(background);
        draw(tile);
        return tile.Scaled(Scale);
    }

    private static PixelImage Framed(Rgba background)
    {
        var tile = new PixelImage(Tile, Tile);
        tile.Bands(0, 0, Tile, Tile, background.Shade(30), background.Shade(-40), 4);
        tile.Frame(0, 0, Tile, Tile, background.Shade(-70));
        tile.Frame(1, 1, Tile - 2, Tile - 2, background.Shade(50));
        return tile;
    }
}
