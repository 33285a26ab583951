using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Packs;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>
/// The add-ons' pictures, drawn small and enlarged: the main picture and two screenshots at
/// 160 x 90, the highlight at 256 x 64.
/// </summary>
internal static class AddonArt
{
    public const int SceneWidth = 160;
    public const int SceneHeight = 90;
    public const int WideWidth = 256;
    public const int WideHeight = 64;

    public enum View
    {
        Picture,
        FirstShot,
        SecondShot,
        Highlight,
    }

    /// <summary>The top of the alien desert's night sky.</summary>
    public static readonly Rgba AlienNight = Rgba.Hex("#0D1030");

    private static readonly Rgba Sand = Rgba.Hex("#D9C27A");
    private static readonly Rgba Sandstone = Rgba.Hex("#BFA461");
    private static readonly Rgba Grass = Rgba.Hex("#5DA03A");
    private static readonly Rgba Dirt = Rgba.Hex("#7A5633");
    private static readonly Rgba Stone = Rgba.Hex("#6E6E73");

    public static PixelImage Draw(int addon, View view)
    {
        var img = view == View.Highlight
            ? new PixelImage(WideWidth, WideHeight)
            : new PixelImage(SceneWidth, SceneHeight);
        switch (addon)
        {
            case 1:
                Alien(img, view);
                break;
            case 2:
                Revive(img, view);
                break;
            case 3:
                Horror(img, view);
                break;
            default:
                Glass(img, view);
                break;
        }

        img.Frame(0, 0, img.Width, img.Height, Scenery.Outline);
        return img;
    }

    private static void Alien(PixelImage img, View view)
    {
        int w = img.Width, ground = img.Height - 18;
        var robots = AlienAddon.Mobs.Take(3).Select(m => m.Model.FrontView()).ToArray();
        var queen = AlienAddon.Mobs[3].Model.FrontView();
        var egg = AlienAddon.Mobs[4].Model.FrontView();
        if (view == View.SecondShot)
        {
            // The queen's nest in a cave, lit by her eggs.
            Scenery.Sky(img, Rgba.Hex("#141018"), Rgba.Hex("#2A2230"));
            Scenery.Ground(img, ground, Stone.Shade(-30), Stone.Shade(-45), 13);
            for (var i = 0; i < 5; i++)
            {
                var ex = 20 + (i * 28);
                img.Disc(ex, ground - 5, 9, Rgba.Hex("#8CFF3F").WithAlpha(40));
                Scenery.Creature(img, egg, ex, ground);
            }

            Scenery.Creature(img, queen, w / 2, ground, k: 2);
            return;
        }

        Scenery.Sky(img, AlienNight, Rgba.Hex("#4A2A5C"), ground);
        Scenery.Stars(img, ground - 10, 21);
        Scenery.Moon(img, w - 30, 20, 11, Rgba.Hex("#9FE870"));
        img.Disc(34, 16, 4, Rgba.Hex("#F0B9FF"));
        Scenery.Ground(img, ground, Sand, Sandstone, 12);
        if (view == View.FirstShot)
        {
            // A patrol of the three robot kinds crossing the desert.
            for (var i = 0; i < 6; i++)
            {
                Scenery.Creature(img, robots[i % 3], 18 + (i * 25), ground, small: i % 2 == 1);
            }

            return;
        }

        var mid = w / 2;
        Scenery.Creature(img, queen, mid, ground);
        Scenery.Creature(img, robots[0], mid - 28, ground, small: true);
        Scenery.Creature(img, robots[1], mid + 28, ground, small: true);
        Scenery.Creature(img, robots[2], mid - 48, ground, small: true, mirror: true);
        Scenery.Creature(img, egg, mid + 16, ground, small: true);
        Scenery.Creature(img, egg, mid + 46, ground, small: true);
        if (view == View.Highlight)
        {
            for (var i = 0; i < 3; i++)
            {
                Scenery.Creature(img, robots[i], 20 + (i * 18), ground, small: true);
                Scenery.Creature(img, robots[2 - i], w - 20 - (i * 18), ground, small: true, mirror: true);
            }
        }
    }

    private static void Revive(PixelImage img, View view)
    {
        int w = img.Width, ground = img.Height - 18;
        Scenery.Sky(img, Rgba.Hex("#5DB5F0"), Rgba.Hex("#BDE6FF"), ground);
        img.Rect(20, 14, 18, 5, new Rgba(255, 255, 255, 220));
        img.Rect(25, 11, 10, 4, new Rgba(255, 255, 255, 220));
        img.Rect(w - 50, 22, 22, 5, new Rgba(255, 255, 255, 200));
        Scenery.Ground(img, ground, Grass, Dirt, 31);
        Scenery.Tree(img, w - 22, ground, Rgba.Hex("#3E7D2C"), Rgba.Hex("#6B4A2B"));
        var fallen = PlayerSkins.All[0];
        var friend = PlayerSkins.All[2];
        var mid = w / 2;
        if (view == View.SecondShot)
        {
            // Back on their feet, hearts above them.
            Scenery.Figure(img, fallen, mid - 12, ground);
            Scenery.Figure(img, friend, mid + 12, ground, mirror: true);
            for (var i = 0; i < 3; i++)
            {
                Heart(img, mid - 12 + (i * 10), 14);
            }

            return;
        }

        // The downed player lies on the grass under the revive marker; a teammate kneels in.
        var lying = FrontView.Of(fallen).Turned();
        img.Blit(lying, mid - 16, ground - lying.Height);
        Cross(img, mid, ground - 30);
        Scenery.Figure(img, friend, mid + 28, ground, mirror: true);
        if (view != View.Picture)
        {
            // The interact button the game shows over the marker, within the picture and clear of
            // the cross (the highlight leaves room for a slimmer one only).
            var top = Math.Max(1, ground - 48);
            Scenery.Button(img, mid - 20, top, 40, Math.Min(10, ground - 37 - top), Rgba.Hex("#4FC3BD"));
        }

        if (view == View.Highlight)
        {
            Scenery.Figure(img, PlayerSkins.All[1], 40, ground);
            Scenery.Figure(img, PlayerSkins.All[3], 66, ground, mirror: true);
            Scenery.Tree(img, 16, ground, Rgba.Hex("#3E7D2C"), Rgba.Hex("#6B4A2B"), 24);
        }
    }

    private static void Horror(PixelImage img, View view)
    {
        int w = img.Width, ground = img.Height - 18;
        Scenery.Sky(img, Rgba.Hex("#07070D"), Rgba.Hex("#3A1020"), ground);
        Scenery.Stars(img, ground - 20, 41);
        Scenery.Moon(img, view == View.SecondShot ? (w / 2) + 44 : 26, 18, view == View.SecondShot ? 14 : 9, Rgba.Hex("#E8D9C0"));
        Scenery.Ground(img, ground, Grass.Shade(-55), Dirt.Shade(-45), 42);
        for (var x = 8; x < w; x += 30)
        {
            Scenery.Tree(img, x, ground, Rgba.Hex("#1B2A1C"), Rgba.Hex("#2A1E16"), 16 + (x % 9));
        }

        switch (view)
        {
            case View.FirstShot:
                // The Rake at the edge of a small settlement.
                Scenery.House(img, 20, ground, Rgba.Hex("#6B5B4A"), Rgba.Hex("#4A2E22"), lit: true);
                Scenery.House(img, 100, ground, Rgba.Hex("#5E5246"), Rgba.Hex("#4A2E22"), lit: false);
                Scenery.Creature(img, HorrorAddon.Mobs[0].Model.FrontView(), 74, ground);
                break;
            case View.SecondShot:
                Scenery.Creature(img, HorrorAddon.Mobs[2].Model.FrontView(), w / 2, ground, k: 2);
                break;
            default:
                Scenery.Creature(img, HorrorAddon.Mobs[1].Model.FrontView(), w / 2, ground);
                Scenery.Creature(img, HorrorAddon.Mobs[0].Model.FrontView(), (w / 2) - 34, ground);
                Scenery.Creature(img, HorrorAddon.Mobs[2].Model.FrontView(), (w / 2) + 34, ground, mirror: true);
                break;
        }
    }

    private static void Glass(PixelImage img, View view)
    {
        int w = img.Width, ground = img.Height - 18;
        Scenery.Sky(img, Rgba.Hex("#4F9BE0"), Rgba.Hex("#CDEBFF"), ground);
        Scenery.Ground(img, ground, Grass, Dirt, 51);
        var clear = GlassPack.Block(GlassPack.Colours[0].Tint, clear: true).Half();
        if (view == View.SecondShot)
        {
            // From inside: a wall of panes looking out on trees.
            for (var x = 10; x < w; x += 34)
            {
                Scenery.Tree(img, x, ground, Rgba.Hex("#3E7D2C"), Rgba.Hex("#6B4A2B"));
            }

            img.Rect(0, 0, w, 6, Rgba.Hex("#A0824D"));
            img.Rect(0, ground - 2, w, 2, Rgba.Hex("#A0824D"));
            for (var y = 6; y < ground - 2; y += 8)
            {
                for (var x = 0; x < w; x += 8)
                {
                    img.Blit(clear, x, y);
                }
            }

            return;
        }

        Scenery.Tree(img, 14, ground, Rgba.Hex("#3E7D2C"), Rgba.Hex("#6B4A2B"));
        var left = view == View.FirstShot ? (w / 2) - 16 : (w / 2) - 32;
        var cols = view == View.FirstShot ? 4 : 8;
        var rows = view == View.FirstShot ? 7 : 4;
        for (var c = 0; c < cols; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var (_, tint) = GlassPack.Colours[(view == View.FirstShot ? 1 + ((r + c) % 16) : 0)];
                var tile = GlassPack.Block(tint, clear: view != View.FirstShot).Half();
                img.Blit(tile, left + (c * 8), ground - 8 - (r * 8));
            }
        }

        if (view != View.FirstShot)
        {
            // A roof of planks over the glass walls and a door.
            img.Rect(left - 4, ground - 8 - (rows * 8), (cols * 8) + 8, 4, Rgba.Hex("#A0824D"));
            img.Rect(left + 28, ground - 14, 8, 14, Rgba.Hex("#7A5A33"));
            Scenery.Figure(img, PlayerSkins.All[2], left + (cols * 8) + 14, ground, small: true, mirror: true);
        }

        if (view == View.Highlight)
        {
            Scenery.Tree(img, w - 20, ground, Rgba.Hex("#3E7D2C"), Rgba.Hex("#6B4A2B"), 26);
            Scenery.Tree(img, 50, ground, Rgba.Hex("#4A8F34"), Rgba.Hex("#6B4A2B"), 18);
        }
    }

    private static void Heart(PixelImage img, int x, int y)
    {
        var red = Rgba.Hex("#E8453C");
        img.Rect(x, y, 2, 2, red);
        img.Rect(x + 3, y, 2, 2, red);
        img.Rect(x - 1, y + 1, 7, 2, red);
        img.Rect(x, y + 3, 5, 1, red);
        img.Rect(x + 1, y + 4, 3, 1, red);
        img.Plot(x + 2, y + 5, red);
        img.Plot(x, y, red.Shade(50));
    }

    private static void Cross(PixelImage img, int x, int y)
    {
        var red = Rgba.Hex("#E8453C");
        img.Rect(x - 2, y - 6, 4, 12, red);
        img.Rect(x - 6, y - 2, 12, 4, red);
        img.Rect(x - 2, y - 6, 4, 1, red.Shade(50));
    }
}
