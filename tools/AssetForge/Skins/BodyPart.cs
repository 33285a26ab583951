namespace AddonCatalogue.AssetForge.Skins;

/// <summary>The six boxes of the game's humanoid model; right and left are the character's own.</summary>
internal enum BodyPart
{
    Head,
    Body,
    RightArm,
    LeftArm,
    RightLeg,
    LeftLeg,
}
