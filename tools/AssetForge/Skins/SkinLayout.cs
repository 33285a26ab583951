namespace AddonCatalogue.AssetForge.Skins;

/// <summary>Where each box and its second (overlay) layer sit on a 64 x 64 skin.</summary>
internal static class SkinLayout
{
    public const int Size = 64;

    public static SkinBox Base(BodyPart part) => part switch
    {
        BodyPart.Head => new(0, 0, 8, 8, 8),
        BodyPart.Body => new(16, 16, 8, 12, 4),
        BodyPart.RightArm => new(40, 16, 4, 12, 4),
        BodyPart.LeftArm => new(32, 48, 4, 12, 4),
        BodyPart.RightLeg => new(0, 16, 4, 12, 4),
        _ => new(16, 48, 4, 12, 4),
    };

    public static SkinBox Overlay(BodyPart part) => part switch
    {
        BodyPart.Head => new(32, 0, 8, 8, 8),
        BodyPart.Body => new(16, 32, 8, 12, 4),
        BodyPart.RightArm => new(40, 32, 4, 12, 4),
        BodyPart.LeftArm => new(48, 48, 4, 12, 4),
        BodyPart.RightLeg => new(0, 32, 4, 12, 4),
        _ => new(0, 48, 4, 12, 4),
    };
}
