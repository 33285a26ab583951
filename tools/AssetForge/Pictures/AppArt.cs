using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>The app's own pictures: splash, logo, icon, rating stars, spinner.</summary>
internal static class AppArt
{
    private static readonly Rgba Gold = Rgba.Hex("#FFC83D");

    /// <summary>135 x 240 (portrait): open night sky in the upper half for the app's name, the cast below.</summary>
    public static PixelImage Splash()
    {
        var img = new PixelImage(135, 240);
        var ground = 200;
        Scenery.Sky(img, Rgba.Hex("#0B1026"), Rgba.Hex("#3C5A8C"), ground);
        Scenery.Stars(img, 150, 71);
        Scenery.Moon(img, 104, 26, 10, Rgba.Hex("#F4EBD0"));
        for (var i = 0; i < 5; i++)
        {
            img.Rect(i * 30, 160 - (i % 2 * 10), 40, 40, Rgba.Hex("#22304F"));
        }

        Scenery.Ground(img, ground, Rgba.Hex("#5DA03A"), Rgba.Hex("#7A5633"), 72);
        Scenery.Tree(img, 12, ground, Rgba.Hex("#2F6B24"), Rgba.Hex("#5A3E24"), 26);
        Scenery.Tree(img, 124, ground, Rgba.Hex("#2F6B24"), Rgba.Hex("#5A3E24"), 30);
        int[] xs = [27, 47, 67, 87, 107];
        for (var i = 0; i < 5; i++)
        {
            Scenery.Figure(img, PlayerSkins.All[i], xs[i], ground, mirror: i > 2);
        }

        return img;
    }

    /// <summary>64 x 64: a grass block seen from above the corner, with a character's head on top.</summary>
    public static PixelImage Logo()
    {
        var img = new PixelImage(64, 64);
        IsoBlock(img, 32, 14, 18);
        var head = FrontView.Of(PlayerSkins.All[0]).Crop(4, 0, 8, 8);
        img.Blit(head, 24, 2, 2);
        return img;
    }

    /// <summary>32 x 32: the grass block on a rounded tile.</summary>
    public static PixelImage Icon()
    {
        var img = new PixelImage(32, 32);
        img.Rect(2, 0, 28, 32, Rgba.Hex("#1F2A44"));
        img.Rect(0, 2, 32, 28, Rgba.Hex("#1F2A44"));
        img.Rect(1, 1, 30, 30, Rgba.Hex("#1F2A44"));
        img.Bands(2, 2, 28, 28, Rgba.Hex("#35507F"), Rgba.Hex("#1F2A44"), 4);
        IsoBlock(img, 16, 6, 10);
        return img;
    }

    /// <summary>16 x 16 star, lit (gold) or unlit (grey outline).</summary>
    public static PixelImage Star(bool lit)
    {
        string[] shape =
        [
            ".......##.......",
            "......####......",
            "......####......",
            ".....######.....",
            "##############..",
            ".############...",
            "..##########....",
            "...########.....",
            "...########.....",
            "..##########....",
            "..####..####....",
            ".####....####...",
            ".###......###...",
            "##..........##..",
            "................",
            "................",
        ];
        var img = new PixelImage(16, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                if (shape[y][x] != '#')
                {
                    continue;
                }

                var edge = x == 0 || y == 0 || x == 15 || shape[y][x - 1] != '#' || shape[y][x + 1] != '#' || shape[y - 1][x] != '#' || shape[y + 1][x] != '#';
                var c = lit
                    ? (edge ? Gold.Shade(-45) : y < 6 ? Gold.Shade(35) : Gold)
                    : (edge ? Rgba.Hex("#8A8F99") : Rgba.Hex("#3A3F4A").WithAlpha(200));
                img[x + 1, y + 1] = c;
            }
        }

        return img;
    }

    /// <summary>32 x 32: eight blocks in a ring, fading round; the app turns it.</summary>
    public static PixelImage Spinner()
    {
        var img = new PixelImage(32, 32);
        int[] dx = [0, 7, 10, 7, 0, -7, -10, -7];
        int[] dy = [-10, -7, 0, 7, 10, 7, 0, -7];
        for (var i = 0; i < 8; i++)
        {
            var alpha = (byte)(255 - (i * 28));
            img.Rect(15 + dx[i] - 2, 15 + dy[i] - 2, 4, 4, Rgba.Hex("#4FC3BD").WithAlpha(alpha));
        }

        return img;
    }

    /// <summary>An isometric grass block: top diamond centred on x at y, sides below, each edge `size` wide.</summary>
    public static void IsoBlock(PixelImage img, int cx, int top, int size)
    {
        var grass = Rgba.Hex("#6DBF45");
        var dirt = Rgba.Hex("#8A5F38");
        var rng = new Rng(91);
        for (var j = 0; j < size; j++)
        {
            var half = j < size / 2 ? (j * 2) + 2 : ((size - j) * 2);
            img.Rect(cx - half, top + j, half * 2, 1, grass.Shade(10));
        }

        var sideTop = top + (size / 2);
        for (var i = 0; i < size; i++)
        {
            var slope = i / 2;
            img.Rect(cx - size + i, sideTop + slope, 1, size, i < 1 ? dirt.Shade(-60) : dirt.Shade(-10));
            img.Rect(cx + i, sideTop + (size / 2) - slope - 1, 1, size, dirt.Shade(-40));
            img.Rect(cx - size + i, sideTop + slope, 1, 3, grass.Shade(-10));
            img.Rect(cx + i, sideTop + (size / 2) - slope - 1, 1, 3, grass.Shade(-35));
        }

        img.Speckle(cx - size, sideTop + 4, size * 2, size, dirt.Shade(-55).WithAlpha(120), 8, rng);
    }
}
