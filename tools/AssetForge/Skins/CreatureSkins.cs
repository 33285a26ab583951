using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>Textures of the add-ons' creatures, painted on the humanoid skin layout.</summary>
internal static class CreatureSkins
{
    private static readonly Rgba Black = new(12, 10, 14);

    /// <summary>A space robot; the three kinds differ in plating and eye colour.</summary>
    public static PixelImage Robot(Rgba plate, Rgba glow, uint seed)
    {
        var s = SkinPainter.Humanoid(new Outfit(
            seed, plate, plate.Shade(-35), HairStyle.Short, glow, plate.Shade(-15), glow, plate.Shade(-30), plate.Shade(-55), GrainPercent: 6));
        s.Front(BodyPart.Head, 0, 3, 8, 3, Black).Front(BodyPart.Head, 1, 4, 2, 1, glow).Front(BodyPart.Head, 5, 4, 2, 1, glow)
            .Front(BodyPart.Head, 2, 7, 4, 1, plate.Shade(-45));
        s.Front(BodyPart.Body, 2, 2, 4, 5, plate.Shade(-45)).Front(BodyPart.Body, 3, 3, 2, 1, glow)
            .Front(BodyPart.Body, 3, 5, 2, 1, glow.Shade(-40));
        foreach (var part in new[] { BodyPart.RightArm, BodyPart.LeftArm, BodyPart.RightLeg, BodyPart.LeftLeg })
        {
            s.Rows(part, 4, 1, plate.Shade(-50)).Rows(part, 8, 1, plate.Shade(-50));
        }

        return s.Image;
    }

    public static PixelImage Queen()
    {
        var chitin = Rgba.Hex("#3B2150");
        var acid = Rgba.Hex("#8CFF3F");
        var s = SkinPainter.Humanoid(new Outfit(
            301, chitin, chitin.Shade(-30), HairStyle.Short, acid, chitin.Shade(12), acid.Shade(-45), chitin.Shade(-10), Black));

        // Crest, four glowing eyes, a fanged jaw and ribbed belly.
        s.Box(BodyPart.Head, chitin.Shade(-25), overlay: true);
        s.Image.Erase(32, 8, 32, 8);
        s.Image.Erase(48, 0, 8, 8);
        s.On(BodyPart.Head, Face.Back, 0, 0, 8, 8, chitin.Shade(-40), overlay: true)
            .Front(BodyPart.Head, 0, 0, 8, 1, chitin.Shade(-40), overlay: true);
        s.Front(BodyPart.Head, 0, 3, 8, 3, chitin.Shade(-35))
            .Front(BodyPart.Head, 1, 3, 1, 1, acid).Front(BodyPart.Head, 6, 3, 1, 1, acid)
            .Front(BodyPart.Head, 2, 4, 1, 1, acid).Front(BodyPart.Head, 5, 4, 1, 1, acid)
            .Front(BodyPart.Head, 2, 6, 4, 2, Black).Front(BodyPart.Head, 2, 6, 1, 1, Rgba.Hex("#E8E2D0"))
            .Front(BodyPart.Head, 5, 6, 1, 1, Rgba.Hex("#E8E2D0"));
        for (var y = 1; y < 11; y += 2)
        {
            s.Front(BodyPart.Body, 1, y, 6, 1, chitin.Shade(30));
        }

        s.Rows(BodyPart.RightArm, 10, 2, Rgba.Hex("#E8E2D0")).Rows(BodyPart.LeftArm, 10, 2, Rgba.Hex("#E8E2D0"));
        return s.Image;
    }

    public static PixelImage Parasite()
    {
        var slime = Rgba.Hex("#7FB04A");
        var s = SkinPainter.Humanoid(new Outfit(
            302, slime, slime.Shade(-30), HairStyle.None, Rgba.Hex("#E03A2F"), slime.Shade(-10), slime.Shade(-40),
            slime.Shade(-20), slime.Shade(-45), GrainPercent: 20));
        s.Front(BodyPart.Head, 1, 3, 2, 2, Rgba.Hex("#E03A2F")).Front(BodyPart.Head, 5, 3, 2, 2, Rgba.Hex("#E03A2F"))
            .Front(BodyPart.Head, 1, 6, 6, 1, Black);
        return s.Image;
    }

    public static PixelImage Rake()
    {
        var pale = Rgba.Hex("#C9C4BC");
        var s = SkinPainter.Humanoid(new Outfit(
            401, pale, pale.Shade(-40), HairStyle.None, Black, pale.Shade(-8), pale.Shade(-30), pale.Shade(-12), pale.Shade(-35), GrainPercent: 16));

        // Hollow black eyes, a wide mouth of teeth, ribs and long claws.
        s.Front(BodyPart.Head, 1, 2, 2, 3, Black).Front(BodyPart.Head, 5, 2, 2, 3, Black)
            .Front(BodyPart.Head, 1, 6, 6, 2, Black);
        for (var x = 1; x < 7; x += 2)
        {
            s.Front(BodyPart.Head, x, 6, 1, 1, Rgba.Hex("#F1EEE6"));
        }

        for (var y = 2; y < 9; y += 2)
        {
            s.Front(BodyPart.Body, 1, y, 6, 1, pale.Shade(-45));
        }

        s.Rows(BodyPart.RightArm, 9, 3, Rgba.Hex("#3A3530")).Rows(BodyPart.LeftArm, 9, 3, Rgba.Hex("#3A3530"));
        return s.Image;
    }

    public static PixelImage Giant()
    {
        var hide = Rgba.Hex("#4A3B33");
        var s = SkinPainter.Humanoid(new Outfit(
            402, hide, hide.Shade(-40), HairStyle.None, Rgba.Hex("#FF2A1A"), hide.Shade(-15), hide.Shade(-45), hide.Shade(-25), Black, GrainPercent: 22));
        s.Front(BodyPart.Head, 1, 2, 2, 2, Rgba.Hex("#FF2A1A")).Front(BodyPart.Head, 5, 2, 2, 2, Rgba.Hex("#FF2A1A"))
            .Front(BodyPart.Head, 0, 5, 8, 3, Black);
        for (var x = 0; x < 8; x += 2)
        {
            s.Front(BodyPart.Head, x, 5, 1, 1, Rgba.Hex("#E9E1C8")).Front(BodyPart.Head, x + 1, 7, 1, 1, Rgba.Hex("#E9E1C8"));
        }

        s.Front(BodyPart.Body, 0, 3, 8, 1, hide.Shade(-50)).Front(BodyPart.Body, 2, 6, 4, 1, hide.Shade(-50));
        return s.Image;
    }

    public static PixelImage Werewolf()
    {
        var fur = Rgba.Hex("#6B4B32");
        var s = SkinPainter.Humanoid(new Outfit(
            403, fur, fur.Shade(-35), HairStyle.Short, Rgba.Hex("#F6C431"), fur, fur.Shade(-30),
            Rgba.Hex("#4B3A6B"), fur.Shade(-40), GrainPercent: 28));

        // Snout, nose and fangs; ears on the hat layer; shredded trousers.
        s.Front(BodyPart.Head, 2, 5, 4, 3, fur.Shade(35)).Front(BodyPart.Head, 3, 5, 2, 1, Black)
            .Front(BodyPart.Head, 2, 7, 1, 1, Rgba.Hex("#F1EEE6")).Front(BodyPart.Head, 5, 7, 1, 1, Rgba.Hex("#F1EEE6"));
        s.Front(BodyPart.Head, 0, 0, 2, 2, fur.Shade(-30), overlay: true).Front(BodyPart.Head, 6, 0, 2, 2, fur.Shade(-30), overlay: true);
        s.Front(BodyPart.Body, 2, 2, 4, 6, fur.Shade(25));
        foreach (var leg in new[] { BodyPart.RightLeg, BodyPart.LeftLeg })
        {
            s.Rows(leg, 7, 5, fur).Front(leg, 1, 6, 1, 1, fur);
        }

        return s.Image;
    }

    /// <summary>The queen's egg, for a 6 x 8 x 6 box at (0, 0) on a 32 x 32 texture.</summary>
    public static PixelImage Egg()
    {
        var shell = Rgba.Hex("#5B6B3A");
        var img = new PixelImage(32, 32);
        img.Rect(0, 0, 24, 14, shell);
        img.Rect(6, 0, 12, 6, shell.Shade(20));
        var rng = new Rng(501);
        img.Speckle(0, 6, 24, 8, Rgba.Hex("#9CD64A"), 18, rng);
        img.Speckle(0, 6, 24, 8, shell.Shade(-40), 14, rng);
        return img;
    }
}
