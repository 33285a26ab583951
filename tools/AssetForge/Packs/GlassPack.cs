using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>Clean glass: every glass block and pane edge retextured with a thin frame and clear middle.</summary>
internal static class GlassPack
{
    public const string FileName = "Bigglassmo.mcpack";

    /// <summary>The game's glass colours by texture suffix; the first entry is plain glass.</summary>
    public static IReadOnlyList<(string Suffix, Rgba Tint)> Colours { get; } =
    [
        ("", Rgba.Hex("#DCEBF2")),
        ("_white", Rgba.Hex("#F2F2F2")),
        ("_orange", Rgba.Hex("#E6842E")),
        ("_magenta", Rgba.Hex("#C355C6")),
        ("_light_blue", Rgba.Hex("#5FA8DB")),
        ("_yellow", Rgba.Hex("#E9D33F")),
        ("_lime", Rgba.Hex("#84CB36")),
        ("_pink", Rgba.Hex("#EE93B4")),
        ("_gray", Rgba.Hex("#5A5F63")),
        ("_silver", Rgba.Hex("#A3A39D")),
        ("_cyan", Rgba.Hex("#2A9AA0")),
        ("_purple", Rgba.Hex("#7E3BB3")),
        ("_blue", Rgba.Hex("#3E4AAE")),
        ("_brown", Rgba.Hex("#7B5534")),
        ("_green", Rgba.Hex("#5C7A2A")),
        ("_red", Rgba.Hex("#B23A32")),
        ("_black", Rgba.Hex("#24242A")),
    ];

    public static PackArchive Build()
    {
        var pack = new PackArchive()
            .Json("manifest.json", Manifest.Resources(
                "Clean Glass", "Clean glass textures that keep the vanilla feel.", PackIds.GlassResources, PackIds.GlassResourcesModule))
            .Png("pack_icon.png", PackIcon.Of(Rgba.Hex("#6FB7E8"), DrawIcon));
        foreach (var (suffix, tint) in Colours)
        {
            pack.Png($"textures/blocks/glass{suffix}.png", Block(tint, suffix.Length == 0));
        }

        foreach (var (suffix, tint) in Colours)
        {
            pack.Png($"textures/blocks/glass_pane_top{suffix}.png", PaneEdge(tint));
        }

        return pack;
    }

    /// <summary>A 16 x 16 glass block: one-pixel frame, two glints, clear (or lightly tinted) middle.</summary>
    public static PixelImage Block(Rgba tint, bool clear)
    {
        var img = new PixelImage(16, 16);
        if (!clear)
        {
            img.Rect(1, 1, 14, 14, tint.WithAlpha(80));
        }

        img.Frame(0, 0, 16, 16, clear ? tint : tint.Shade(-25));
        var glint = clear ? new Rgba(255, 255, 255) : tint.Shade(60).WithAlpha(190);
        img.Line(3, 6, 6, 3, glint);
        img.Line(3, 9, 9, 3, glint);
        return img;
    }

    /// <summary>Plain, light blue and red glass side by side.</summary>
    public static PixelImage Showcase()
    {
        var img = new PixelImage(52, 16);
        img.Blit(Block(Colours[0].Tint, clear: true), 0, 0);
        img.Blit(Block(Colours[4].Tint, clear: false), 18, 0);
        img.Blit(Block(Colours[15].Tint, clear: false), 36, 0);
        return img;
    }

    private static PixelImage PaneEdge(Rgba tint)
    {
        var img = new PixelImage(16, 16);
        img.Rect(7, 0, 2, 16, tint.Shade(-25));
        return img;
    }

    private static void DrawIcon(PixelImage tile)
    {
        var block = Block(Rgba.Hex("#DCEBF2"), clear: true);
        tile.Blit(block, 0, 0);
        tile.Blit(block, 16, 0);
        tile.Blit(Block(Rgba.Hex("#5FA8DB"), clear: false), 0, 16);
        tile.Blit(block, 16, 16);
    }
}
