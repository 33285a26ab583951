using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Models;

/// <summary>
/// One box of a model in the game's units (sixteen to a block), its colour and any details
/// painted on its faces. Its front face is the one at its smallest z, which the model faces.
/// </summary>
internal sealed record Cube(int X, int Y, int Z, int W, int H, int D, Rgba Colour)
{
    public double Inflate { get; init; }

    public Action<CubeFaces>? Detail { get; init; }

    /// <summary>A box centred on x = 0 and z = 0 at the given height.</summary>
    public static Cube Centred(int y, int w, int h, int d, Rgba colour) => new(-w / 2, y, -d / 2, w, h, d, colour);
}
