using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>The common base of every humanoid texture: skin, hair, face, clothes, shoes.</summary>
internal static class SkinPainter
{
    public static SkinCanvas Humanoid(Outfit o)
    {
        var rng = new Rng(o.Seed);
        var s = new SkinCanvas();
        foreach (var part in Enum.GetValues<BodyPart>())
        {
            s.Box(part, o.Skin);
        }

        // Clothes.
        s.Box(BodyPart.Body, o.Shirt).Grain(BodyPart.Body, rng, o.GrainPercent);
        s.Rows(BodyPart.Body, 11, 1, o.Trim).Front(BodyPart.Body, 3, 0, 2, 1, o.Skin);
        foreach (var arm in new[] { BodyPart.RightArm, BodyPart.LeftArm })
        {
            s.Rows(arm, 0, o.LongSleeves ? 10 : 4, o.Shirt).Rows(arm, o.LongSleeves ? 9 : 3, 1, o.Trim);
        }

        foreach (var leg in new[] { BodyPart.RightLeg, BodyPart.LeftLeg })
        {
            s.Box(leg, o.Pants).Grain(leg, rng, o.GrainPercent).Rows(leg, 9, 3, o.Shoes);
        }

        // Hair.
        switch (o.Style)
        {
            case HairStyle.Short:
                s.Rows(BodyPart.Head, 0, 2, o.Hair).On(BodyPart.Head, Face.Back, 0, 0, 8, 6, o.Hair)
                    .On(BodyPart.Head, Face.Right, 0, 0, 4, 4, o.Hair).On(BodyPart.Head, Face.Left, 4, 0, 4, 4, o.Hair);
                break;
            case HairStyle.Long:
                s.Rows(BodyPart.Head, 0, 2, o.Hair).On(BodyPart.Head, Face.Back, 0, 0, 8, 8, o.Hair)
                    .On(BodyPart.Head, Face.Right, 0, 0, 8, 8, o.Hair).On(BodyPart.Head, Face.Left, 0, 0, 8, 8, o.Hair)
                    .Front(BodyPart.Head, 0, 2, 1, 6, o.Hair).Front(BodyPart.Head, 7, 2, 1, 6, o.Hair)
                    .On(BodyPart.Body, Face.Back, 0, 0, 8, 4, o.Hair);
                break;
            case HairStyle.Hood:
                s.Box(BodyPart.Head, o.Hair, overlay: true);
                s.Image.Erase(40, 8, 8, 8);
                s.Front(BodyPart.Head, 0, 0, 8, 1, o.Hair, overlay: true)
                    .Front(BodyPart.Head, 0, 1, 1, 7, o.Hair, overlay: true)
                    .Front(BodyPart.Head, 7, 1, 1, 7, o.Hair, overlay: true);
                break;
            default:
                break;
        }

        // Face: eyes with whites and pupils looking inwards, a small mouth.
        s.Front(BodyPart.Head, 1, 4, 2, 1, new Rgba(240, 240, 240)).Front(BodyPart.Head, 5, 4, 2, 1, new Rgba(240, 240, 240))
            .Front(BodyPart.Head, 2, 4, 1, 1, o.Eyes).Front(BodyPart.Head, 5, 4, 1, 1, o.Eyes)
            .Front(BodyPart.Head, 3, 6, 2, 1, o.Mouth ?? o.Skin.Shade(-60))
            .Front(BodyPart.Head, 3, 5, 2, 1, o.Skin.Shade(-18));
        return s;
    }
}
