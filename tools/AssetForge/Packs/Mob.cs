using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// One creature of an add-on: its behaviour numbers, its look and, as JSON object texts,
/// anything beyond the common components (extra components, component groups, events).
/// </summary>
internal sealed record Mob(
    string Id,
    string Name,
    PixelImage Texture,
    string Geometry,
    string[] Families,
    int Health,
    int Damage,
    double Speed,
    double Width,
    double Height,
    string EggBase,
    string EggOverlay,
    double Scale = 1,
    bool Hostile = true,
    string Extra = "{}",
    string Groups = "{}",
    string Events = "{}")
{
    /// <summary>The part after the namespace, used for file names.</summary>
    public string Short => Id[(Id.IndexOf(':', StringComparison.Ordinal) + 1)..];
}
