using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Pictures;

/// <summary>House-ad creatives, made from the catalogue's own pictures. No captions: the app draws them.</summary>
internal static class AdArt
{
    public const int VideoFrames = 4;

    private static readonly Rgba Teal = Rgba.Hex("#4FC3BD");

    /// <summary>180 x 280 card: an add-on's picture, its two screenshots, a character and a button.</summary>
    public static PixelImage Interstitial(int addon)
    {
        var img = new PixelImage(180, 280);
        img.Bands(0, 0, 180, 280, Rgba.Hex("#1E2B48"), Rgba.Hex("#0E1424"), 5);
        img.Frame(0, 0, 180, 280, Teal);
        img.Frame(1, 1, 178, 278, Teal.Shade(-50));
        img.Rect(9, 9, 162, 92, Scenery.Outline);
        img.Blit(AddonArt.Draw(addon, AddonArt.View.Picture), 10, 10);
        img.Blit(AddonArt.Draw(addon, AddonArt.View.FirstShot).Half(), 8, 110);
        img.Blit(AddonArt.Draw(addon, AddonArt.View.SecondShot).Half(), 92, 110);
        Scenery.Figure(img, PlayerSkins.All[(addon + 1) % PlayerSkins.All.Count], 90, 220, k: 2);
        img.Rect(0, 220, 180, 1, Teal.Shade(-50));
        Scenery.Button(img, 30, 236, 120, 28, Rgba.Hex("#00DE1A"));
        return img;
    }

    /// <summary>
    /// 135 x 135 frame of a short pan along the alien desert, with a progress strip. The highlight,
    /// inside its outline, is the desert and the lower sky; the sky above it darkens upwards from
    /// the highlight's topmost colour, so the two meet without a seam.
    /// </summary>
    public static PixelImage VideoFrame(int frame)
    {
        var highlight = AddonArt.Draw(1, AddonArt.View.Highlight);
        var strip = highlight.Crop(1, 1, highlight.Width - 2, highlight.Height - 2);
        var img = new PixelImage(135, 135);
        var top = 135 - strip.Height - 12;
        img.Bands(0, 0, 135, top, Rgba.Hex("#04050F"), AddonArt.AlienNight, 4);
        Scenery.Stars(img, top, 81);
        var offset = frame * (strip.Width - 135) / (VideoFrames - 1);
        img.Blit(strip.Crop(offset, 0, 135, strip.Height), 0, top);
        img.Rect(0, 123, 135, 12, Scenery.Outline);
        img.Rect(4, 127, 127, 4, Teal.Shade(-60));
        img.Rect(4, 127, 127 * (frame + 1) / VideoFrames, 4, Teal);
        return img;
    }

    /// <summary>216 x 32 strip: the five characters' faces and a button.</summary>
    public static PixelImage Banner()
    {
        var img = new PixelImage(216, 32);
        img.Bands(0, 0, 216, 32, Rgba.Hex("#23345A"), Rgba.Hex("#121A2E"), 3);
        img.Frame(0, 0, 216, 32, Teal.Shade(-40));
        for (var i = 0; i < PlayerSkins.All.Count; i++)
        {
            var face = FrontView.Of(PlayerSkins.All[i]).Crop(4, 0, 8, 8);
            img.Rect(5 + (i * 28), 3, 26, 26, Scenery.Outline);
            img.Blit(face, 6 + (i * 28), 4, 3);
        }

        Scenery.Button(img, 152, 7, 56, 18, Rgba.Hex("#00DE1A"));
        return img;
    }
}
