using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>The character as seen from the front: 16 x 32 texels, both layers, transparent around.</summary>
internal static class FrontView
{
    // Where each front face lands in the 16 x 32 view; the character's right arm is on the viewer's left.
    private static readonly (BodyPart Part, int X, int Y)[] Placement =
    [
        (BodyPart.Head, 4, 0),
        (BodyPart.Body, 4, 8),
        (BodyPart.RightArm, 0, 8),
        (BodyPart.LeftArm, 12, 8),
        (BodyPart.RightLeg, 4, 20),
        (BodyPart.LeftLeg, 8, 20),
    ];

    public static PixelImage Of(PixelImage skin)
    {
        var view = new PixelImage(16, 32);
        foreach (var overlay in new[] { false, true })
        {
            foreach (var (part, x, y) in Placement)
            {
                var r = (overlay ? SkinLayout.Overlay(part) : SkinLayout.Base(part))[Face.Front];
                view.Blit(skin.Crop(r.X, r.Y, r.W, r.H), x, y);
            }
        }

        return view;
    }
}
