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

    /// <summary>The head and shoulders of a model's front view, at twice its size, on a framed background.</summary>
    public static PixelImage Portrait(PixelImage front, Rgba background)
    {
        var tile = Framed(background);
        var side = Math.Min(13, Math.Min(front.Width, front.Height));
        var bust = front.Crop((front.Width - side) / 2, 0, side, side);
        tile.Blit(bust, (Tile - (2 * side)) / 2, (Tile - (2 * side)) / 2, 2);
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
