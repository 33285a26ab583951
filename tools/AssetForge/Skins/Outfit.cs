using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>The colours and cut of one character; details beyond these are painted by hand.</summary>
internal sealed record Outfit(
    uint Seed,
    Rgba Skin,
    Rgba Hair,
    HairStyle Style,
    Rgba Eyes,
    Rgba Shirt,
    Rgba Trim,
    Rgba Pants,
    Rgba Shoes,
    bool LongSleeves = true,
    Rgba? Mouth = null,
    int GrainPercent = 12);
