using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>The five character skins of the catalogue, in catalogue order.</summary>
internal static class PlayerSkins
{
    private static readonly Rgba White = new(240, 240, 240);

    public static IReadOnlyList<PixelImage> All { get; } = [Explorer(), Knight(), Ranger(), Astronaut(), Ninja()];

    private static PixelImage Explorer()
    {
        var s = SkinPainter.Humanoid(new Outfit(
            11, Rgba.Hex("#C8936B"), Rgba.Hex("#5A3A1E"), HairStyle.Short, Rgba.Hex("#2E6BBF"),
            Rgba.Hex("#3F7D3A"), Rgba.Hex("#C9A86A"), Rgba.Hex("#6B4A2B"), Rgba.Hex("#2B211A")));

        // Goggles on the forehead and a satchel strap across the chest.
        s.Front(BodyPart.Head, 0, 2, 8, 1, Rgba.Hex("#7A5230"), overlay: true)
            .Front(BodyPart.Head, 1, 2, 2, 1, Rgba.Hex("#F2A53A"), overlay: true)
            .Front(BodyPart.Head, 5, 2, 2, 1, Rgba.Hex("#F2A53A"), overlay: true);
        for (var i = 0; i < 8; i++)
        {
            s.Front(BodyPart.Body, i, 1 + i, 1, 2, Rgba.Hex("#8B5E34"));
        }

        s.Front(BodyPart.Body, 5, 7, 3, 3, Rgba.Hex("#A8773F"));
        return s.Image;
    }

    private static PixelImage Knight()
    {
        var steel = Rgba.Hex("#A7B0BA");
        var s = SkinPainter.Humanoid(new Outfit(
            22, Rgba.Hex("#E0B48F"), steel, HairStyle.Hood, Rgba.Hex("#3B2A1A"),
            Rgba.Hex("#2747A8"), Rgba.Hex("#E3C04B"), steel.Shade(-20), Rgba.Hex("#5D656E"), GrainPercent: 6));

        // Helmet with a visor slit, tabard with a gold cross, steel arms.
        s.Front(BodyPart.Head, 1, 1, 6, 3, steel, overlay: true).Front(BodyPart.Head, 1, 5, 6, 3, steel, overlay: true)
            .Front(BodyPart.Head, 3, 3, 2, 5, steel.Shade(-25), overlay: true);
        s.Front(BodyPart.Body, 3, 2, 2, 7, Rgba.Hex("#E3C04B")).Front(BodyPart.Body, 1, 4, 6, 2, Rgba.Hex("#E3C04B"));
        s.Rows(BodyPart.RightArm, 0, 11, steel).Rows(BodyPart.LeftArm, 0, 11, steel)
            .Rows(BodyPart.RightArm, 0, 2, steel.Shade(30)).Rows(BodyPart.LeftArm, 0, 2, steel.Shade(30));
        return s.Image;
    }

    private static PixelImage Ranger()
    {
        var s = SkinPainter.Humanoid(new Outfit(
            33, Rgba.Hex("#F1C7A3"), Rgba.Hex("#C2462A"), HairStyle.Long, Rgba.Hex("#2F8F4E"),
            Rgba.Hex("#3C8FD6"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#3A4F8C"), White, LongSleeves: false,
            Mouth: Rgba.Hex("#C75B5B")));

        // Freckles, a hair clip and a star on the shirt.
        s.Front(BodyPart.Head, 1, 5, 1, 1, Rgba.Hex("#C98E6A")).Front(BodyPart.Head, 6, 5, 1, 1, Rgba.Hex("#C98E6A"))
            .Front(BodyPart.Head, 5, 1, 2, 1, Rgba.Hex("#F5D142"));
        s.Front(BodyPart.Body, 3, 3, 2, 3, White).Front(BodyPart.Body, 2, 4, 4, 1, White);
        s.Rows(BodyPart.RightLeg, 8, 1, Rgba.Hex("#2C3D6E")).Rows(BodyPart.LeftLeg, 8, 1, Rgba.Hex("#2C3D6E"));
        return s.Image;
    }

    private static PixelImage Astronaut()
    {
        var suit = Rgba.Hex("#E8ECF0");
        var s = SkinPainter.Humanoid(new Outfit(
            44, Rgba.Hex("#8D5A3B"), suit, HairStyle.Hood, Rgba.Hex("#1E1E1E"),
            suit, Rgba.Hex("#F07B22"), suit.Shade(-12), Rgba.Hex("#6C737A"), GrainPercent: 4));

        // Helmet glass tinting the face (on the base layer: the game draws the overlay either fully or not at all),
        // a chest pack with lights, orange knee pads.
        s.Front(BodyPart.Head, 1, 1, 6, 6, Rgba.Hex("#1B3A66").WithAlpha(200))
            .Front(BodyPart.Head, 2, 2, 2, 1, Rgba.Hex("#9FD3FF").WithAlpha(220));
        s.Front(BodyPart.Body, 2, 2, 4, 4, Rgba.Hex("#8C959E")).Front(BodyPart.Body, 3, 3, 1, 1, Rgba.Hex("#FF4A3D"))
            .Front(BodyPart.Body, 4, 3, 1, 1, Rgba.Hex("#4CE06A")).Front(BodyPart.Body, 0, 7, 8, 1, Rgba.Hex("#F07B22"));
        s.Front(BodyPart.RightLeg, 0, 5, 4, 2, Rgba.Hex("#F07B22")).Front(BodyPart.LeftLeg, 0, 5, 4, 2, Rgba.Hex("#F07B22"));
        s.Rows(BodyPart.RightArm, 10, 2, Rgba.Hex("#C7CDD3")).Rows(BodyPart.LeftArm, 10, 2, Rgba.Hex("#C7CDD3"));
        return s.Image;
    }

    private static PixelImage Ninja()
    {
        var cloth = Rgba.Hex("#23232B");
        var s = SkinPainter.Humanoid(new Outfit(
            55, Rgba.Hex("#D9A57E"), cloth, HairStyle.Hood, Rgba.Hex("#3A2414"),
            cloth, Rgba.Hex("#C0262D"), cloth.Shade(10), Rgba.Hex("#141418")));

        // Mask up to the eyes, a red headband with trailing tails, a sash and wrapped shins.
        s.Front(BodyPart.Head, 1, 5, 6, 3, cloth, overlay: true).Front(BodyPart.Head, 1, 1, 6, 3, cloth, overlay: true)
            .Front(BodyPart.Head, 0, 2, 8, 1, Rgba.Hex("#C0262D"), overlay: true)
            .On(BodyPart.Head, Face.Back, 3, 2, 2, 6, Rgba.Hex("#C0262D"), overlay: true);
        for (var i = 0; i < 8; i++)
        {
            s.Front(BodyPart.Body, 7 - i, 1 + i, 1, 2, Rgba.Hex("#C0262D"));
        }

        s.Rows(BodyPart.RightLeg, 6, 3, Rgba.Hex("#4A4A55")).Rows(BodyPart.LeftLeg, 6, 3, Rgba.Hex("#4A4A55"));
        s.Rows(BodyPart.RightArm, 10, 2, Rgba.Hex("#4A4A55")).Rows(BodyPart.LeftArm, 10, 2, Rgba.Hex("#4A4A55"));
        return s.Image;
    }
}
