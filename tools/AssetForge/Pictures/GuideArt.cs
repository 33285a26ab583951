using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>48 x 36 pictures, one per step of the install guides, on a dark tile.</summary>
internal static class GuideArt
{
    public const int Width = 48;
    public const int Height = 36;

    private static readonly Rgba Tile = Rgba.Hex("#1F2A44");
    private static readonly Rgba Panel = Rgba.Hex("#35507F");
    private static readonly Rgba Light = Rgba.Hex("#ECF0F4");
    private static readonly Rgba Teal = Rgba.Hex("#4FC3BD");
    private static readonly Rgba Green = Rgba.Hex("#5DBB3F");
    private static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    private static readonly Rgba Folder = Rgba.Hex("#E0A23A");

    /// <summary>Every picture by its file name's last part, in a fixed order.</summary>
    public static IReadOnlyList<(string Name, PixelImage Picture)> All() =>
    [
        ("install", Install()),
        ("folder", FolderWithFile()),
        ("world", World()),
        ("activate", Activate()),
        ("play", Play()),
        ("save", Save()),
        ("dressing-room", DressingRoom()),
        ("import", Import()),
        ("choose", Choose()),
        ("model", Model()),
        ("settings", Settings()),
        ("top", Top()),
    ];

    /// <summary>The app's tile, an arrow, the game's grass block.</summary>
    private static PixelImage Install()
    {
        var img = Blank();
        img.Rect(4, 9, 16, 18, Panel);
        img.Rect(7, 13, 10, 3, Teal);
        img.Rect(7, 18, 10, 2, Light);
        Arrow(img, 21, 18);
        AppArt.IsoBlock(img, 36, 9, 8);
        return img;
    }

    private static PixelImage FolderWithFile()
    {
        var img = Blank();
        img.Rect(10, 10, 12, 4, Folder.Shade(-30));
        img.Rect(10, 13, 28, 17, Folder);
        img.Rect(10, 13, 28, 2, Folder.Shade(25));
        img.Rect(24, 6, 10, 13, Light);
        img.Rect(26, 9, 6, 1, Panel);
        img.Rect(26, 12, 6, 1, Panel);
        img.Rect(10, 19, 28, 11, Folder.Shade(-10));
        return img;
    }

    /// <summary>A world seen through a window of the game, with a pencil for editing it.</summary>
    private static PixelImage World()
    {
        var img = Blank();
        var world = new PixelImage(30, 22);
        Scenery.Sky(world, Rgba.Hex("#5B8FD6"), Rgba.Hex("#A8D0F0"), 14);
        Scenery.Ground(world, 14, Green, Rgba.Hex("#7A5633"), 5);
        Scenery.Tree(world, 8, 14, Rgba.Hex("#2F6B24"), Rgba.Hex("#5A3E24"), 9);
        img.Frame(5, 6, 32, 24, Light);
        img.Blit(world, 6, 7);
        img.Line(34, 29, 43, 20, Gold);
        img.Line(35, 29, 44, 20, Gold.Shade(-30));
        img.Rect(33, 29, 2, 2, Light);
        return img;
    }

    /// <summary>A pack's icon and a switch turned on.</summary>
    private static PixelImage Activate()
    {
        var img = Blank();
        img.Rect(5, 9, 16, 18, Panel);
        AppArt.IsoBlock(img, 13, 11, 6);
        Switch(img, 25, 13, on: true);
        return img;
    }

    /// <summary>A character standing in a sunny world.</summary>
    private static PixelImage Play()
    {
        var img = Blank();
        var world = new PixelImage(40, 28);
        Scenery.Sky(world, Rgba.Hex("#5B8FD6"), Rgba.Hex("#A8D0F0"), 20);
        Scenery.Ground(world, 20, Green, Rgba.Hex("#7A5633"), 9);
        world.Disc(33, 6, 3, Gold);
        Scenery.Figure(world, PlayerSkins.All[0], 14, 20, small: true);
        Scenery.Tree(world, 28, 20, Rgba.Hex("#2F6B24"), Rgba.Hex("#5A3E24"), 12);
        img.Blit(world, 4, 4);
        return img;
    }

    /// <summary>A skin going down into a picture folder.</summary>
    private static PixelImage Save()
    {
        var img = Blank();
        img.Blit(FrontView.Of(PlayerSkins.All[1]).Half(), 6, 2);
        Arrow(img, 19, 18);
        Picture(img, 29, 10);
        return img;
    }

    /// <summary>A hanger over a character.</summary>
    private static PixelImage DressingRoom()
    {
        var img = Blank();
        img.Line(14, 10, 24, 4, Light);
        img.Line(24, 4, 34, 10, Light);
        img.Rect(14, 10, 21, 1, Light);
        img.Rect(23, 1, 2, 3, Light);
        img.Blit(FrontView.Of(PlayerSkins.All[2]).Half(), 20, 12);
        return img;
    }

    /// <summary>An empty skin slot with a plus.</summary>
    private static PixelImage Import()
    {
        var img = Blank();
        for (var i = 0; i < 22; i += 3)
        {
            img.Rect(13 + i, 6, 2, 1, Light);
            img.Rect(13 + i, 29, 2, 1, Light);
        }

        for (var j = 0; j < 22; j += 3)
        {
            img.Rect(13, 6 + j, 1, 2, Light);
            img.Rect(35, 6 + j, 1, 2, Light);
        }

        img.Rect(19, 17, 11, 3, Teal);
        img.Rect(23, 13, 3, 11, Teal);
        return img;
    }

    /// <summary>The saved picture, picked: a pointer on it and a tick.</summary>
    private static PixelImage Choose()
    {
        var img = Blank();
        Picture(img, 8, 8);
        Tick(img, 30, 12);
        return img;
    }

    /// <summary>The classic and the slim model side by side.</summary>
    private static PixelImage Model()
    {
        var img = Blank();
        var classic = FrontView.Of(PlayerSkins.All[3]).Half();
        img.Blit(classic, 8, 2);
        img.Blit(FrontView.Of(PlayerSkins.All[4]).Half(), 26, 2);
        img.Rect(6, 33, 16, 1, Teal);
        return img;
    }

    /// <summary>A gear.</summary>
    private static PixelImage Settings()
    {
        var img = Blank();
        img.Disc(24, 18, 9, Light);
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            var (x, y) = (24 + (int)Math.Round(Math.Cos(a) * 11), 18 + (int)Math.Round(Math.Sin(a) * 11));
            img.Rect(x - 2, y - 2, 4, 4, Light);
        }

        img.Disc(24, 18, 4, Tile);
        return img;
    }

    /// <summary>A list of packs with one moving to the top.</summary>
    private static PixelImage Top()
    {
        var img = Blank();
        for (var i = 0; i < 3; i++)
        {
            img.Rect(6, 7 + (i * 9), 26, 7, i == 0 ? Teal : Panel);
            AppArt.IsoBlock(img, 11, 8 + (i * 9), 3);
        }

        img.Rect(38, 12, 3, 17, Gold);
        img.Line(34, 16, 39, 9, Gold);
        img.Line(40, 9, 45, 16, Gold);
        return img;
    }

    private static PixelImage Blank()
    {
        var img = new PixelImage(Width, Height);
        img.Rect(1, 0, Width - 2, Height, Tile);
        img.Rect(0, 1, Width, Height - 2, Tile);
        return img;
    }

    private static void Arrow(PixelImage img, int x, int y)
    {
        img.Rect(x, y - 1, 6, 3, Light);
        img.Line(x + 5, y - 4, x + 8, y, Light);
        img.Line(x + 5, y + 4, x + 8, y, Light);
    }

    private static void Switch(PixelImage img, int x, int y, bool on)
    {
        img.Rect(x + 2, y, 14, 10, on ? Green : Panel);
        img.Rect(x, y + 2, 18, 6, on ? Green : Panel);
        img.Rect(on ? x + 10 : x + 2, y + 1, 6, 8, Light);
    }

    /// <summary>A framed landscape picture, 14 x 16.</summary>
    private static void Picture(PixelImage img, int x, int y)
    {
        img.Rect(x, y, 16, 18, Light);
        img.Rect(x + 2, y + 2, 12, 10, Rgba.Hex("#5B8FD6"));
        img.Rect(x + 2, y + 9, 12, 3, Green);
        img.Disc(x + 10, y + 5, 1, Gold);
        img.Rect(x + 3, y + 14, 10, 1, Panel);
    }

    private static void Tick(PixelImage img, int x, int y)
    {
        for (var i = 0; i < 4; i++)
        {
            img.Rect(x + i, y + 5 + i, 2, 2, Green);
        }

        for (var i = 0; i < 8; i++)
        {
            img.Rect(x + 4 + i, y + 8 - i, 2, 2, Green);
        }
    }
}
