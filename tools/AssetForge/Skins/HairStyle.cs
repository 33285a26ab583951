namespace AddonCatalogue.AssetForge.Skins;

internal enum HairStyle
{
    None,
    Short,
    Long,
    Hood,
}
