namespace AddonCatalogue.AssetForge.Skins;

internal readonly record struct PixelRect(int X, int Y, int W, int H);
