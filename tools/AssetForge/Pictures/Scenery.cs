using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>Building blocks of the catalogue's pictures: skies, blocky ground, trees, houses, characters.</summary>
internal static class Scenery
{
    public const int Block = 8;

    public static readonly Rgba Outline = new(18, 16, 24);

    public static void Sky(PixelImage img, Rgba top, Rgba bottom, int height = -1) =>
        img.Bands(0, 0, img.Width, height < 0 ? img.Height : height, top, bottom, 6);

    public static void Stars(PixelImage img, int height, uint seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < img.Width * height / 60; i++)
        {
            var x = rng.Below(img.Width);
            var y = rng.Below(height);
            img.Plot(x, y, rng.Chance(20) ? new Rgba(255, 244, 200) : new Rgba(200, 210, 255, 180));
        }
    }

    public static void Moon(PixelImage img, int x, int y, int r, Rgba c)
    {
        img.Disc(x, y, r + 2, c.WithAlpha(60));
        img.Disc(x, y, r, c);
        img.Disc(x - (r / 3), y - (r / 4), Math.Max(1, r / 4), c.Shade(-25));
        img.Disc(x + (r / 3), y + (r / 3), Math.Max(1, r / 5), c.Shade(-25));
    }

    /// <summary>Block ground from row y down: a top layer of one block kind over a fill, with per-block grain.</summary>
    public static void Ground(PixelImage img, int y, Rgba top, Rgba fill, uint seed)
    {
        var rng = new Rng(seed);
        for (var by = y; by < img.Height; by += Block)
        {
            for (var bx = 0; bx < img.Width; bx += Block)
            {
                var c = by == y ? top : fill;
                img.Rect(bx, by, Block, Block, c);
                img.Rect(bx, by, Block, 1, c.Shade(18));
                img.Rect(bx, by + Block - 1, Block, 1, c.Shade(-28));
                img.Speckle(bx, by + 1, Block, Block - 2, c.Shade(-18), 16, rng);
                if (by == y)
                {
                    // Grass and sand tops hang a little over the first fill row.
                    for (var i = 0; i < Block; i++)
                    {
                        if (rng.Chance(45))
                        {
                            img.Plot(bx + i, by + Block, top.Shade(-10));
                        }
                    }
                }
            }
        }
    }

    public static void Tree(PixelImage img, int x, int baseY, Rgba leaves, Rgba trunk, int height = 20)
    {
        img.Rect(x - 1, baseY - height, 3, height, trunk);
        img.Rect(x - 1, baseY - height, 1, height, trunk.Shade(-25));
        img.Rect(x - 7, baseY - height - 6, 15, 10, leaves);
        img.Rect(x - 4, baseY - height - 10, 9, 5, leaves.Shade(15));
        img.Rect(x - 7, baseY - height + 2, 15, 2, leaves.Shade(-30));
    }

    public static void House(PixelImage img, int x, int baseY, Rgba wall, Rgba roof, bool lit)
    {
        img.Rect(x, baseY - 14, 20, 14, wall);
        img.Frame(x, baseY - 14, 20, 14, wall.Shade(-35));
        for (var i = 0; i < 7; i++)
        {
            img.Rect(x - 2 + i, baseY - 15 - i, 24 - (2 * i), 1, roof.Shade(-i * 4));
        }

        img.Rect(x + 3, baseY - 10, 4, 4, lit ? new Rgba(255, 214, 110) : wall.Shade(-55));
        img.Rect(x + 12, baseY - 9, 5, 9, wall.Shade(-50));
    }

    /// <summary>A character standing with its feet on baseY, centred on x; half size when small.</summary>
    public static void Figure(PixelImage img, PixelImage skin, int x, int baseY, bool small = false, bool mirror = false, int k = 1) =>
        Creature(img, FrontView.Of(skin), x, baseY, small, mirror, k);

    /// <summary>Any front view standing on the ground at x, with its shadow.</summary>
    public static void Creature(PixelImage img, PixelImage view, int x, int baseY, bool small = false, bool mirror = false, int k = 1)
    {
        if (small)
        {
            view = view.Half();
        }

        img.Ellipse(x, baseY, view.Width * k / 2, 1, new Rgba(0, 0, 0, 70));
        img.Blit(view, x - (view.Width * k / 2), baseY - (view.Height * k), k, mirror);
    }

    /// <summary>A rounded button shape; captions are drawn by the app, never baked in.</summary>
    public static void Button(PixelImage img, int x, int y, int w, int h, Rgba c)
    {
        img.Rect(x + 1, y, w - 2, h, c);
        img.Rect(x, y + 1, w, h - 2, c);
        img.Rect(x + 1, y + h - 2, w - 2, 1, c.Shade(-35));
        img.Rect(x + 2, y + 1, w - 4, 1, c.Shade(40));
    }
}
