namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// One bone's part in a walk: it swings about one axis (0 x, 1 y, 2 z) with the stride, by up to
/// the given degrees; bones with opposite signs swing against each other.
/// </summary>
internal sealed record Swing(string Bone, double Degrees, int Axis = 0);
