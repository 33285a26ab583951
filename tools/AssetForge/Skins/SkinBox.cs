namespace AddonCatalogue.AssetForge.Skins;

/// <summary>
/// A box unwrapped the way the game maps box UVs: from the corner (U, V), the top and bottom
/// faces in the first row, then right, front, left and back side by side below them.
/// </summary>
internal readonly record struct SkinBox(int U, int V, int W, int H, int D)
{
    public PixelRect this[Face face] => face switch
    {
        Face.Top => new(U + D, V, W, D),
        Face.Bottom => new(U + D + W, V, W, D),
        Face.Right => new(U, V + D, D, H),
        Face.Front => new(U + D, V + D, W, H),
        Face.Left => new(U + D + W, V + D, D, H),
        _ => new(U + D + W + D, V + D, W, H),
    };
}
