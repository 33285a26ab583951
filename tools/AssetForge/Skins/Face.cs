namespace AddonCatalogue.AssetForge.Skins;

internal enum Face
{
    Top,
    Bottom,
    Right,
    Front,
    Left,
    Back,
}
