namespace AddonCatalogue.AssetForge.Models;

/// <summary>One face of a cube on its model's texture, in texels.</summary>
internal readonly record struct FaceRect(int X, int Y, int W, int H);
