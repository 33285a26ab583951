using AddonCatalogue.AssetForge.Models;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// One creature of an add-on: its model (which gives its texture and its collision box), its
/// behaviour numbers, sounds, loot, walk, and, as JSON object texts, anything beyond the common
/// components (extra components, component groups, events, an idle animation's bones).
/// </summary>
internal sealed record Mob(
    string Id,
    string Name,
    Model Model,
    string[] Families,
    int Health,
    int Damage,
    double Speed,
    string EggBase,
    string EggOverlay,
    MobSounds Sounds,
    string Loot)
{
    public double Scale { get; init; } = 1;

    public bool Hostile { get; init; } = true;

    public IReadOnlyList<Swing> Walk { get; init; } = [];

    public string? Idle { get; init; }

    public string Extra { get; init; } = "{}";

    public string Groups { get; init; } = "{}";

    public string Events { get; init; } = "{}";

    /// <summary>The part after the namespace, used for file names.</summary>
    public string Short => Id[(Id.IndexOf(':', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Width and height of the collision box in blocks: the model's own bounds, as the game grows
    /// the box by the mob's scale itself.
    /// </summary>
    public (double Width, double Height) Box
    {
        get
        {
            var (min, max) = Model.Bounds;
            var across = Math.Min(max[0] - min[0], max[2] - min[2]);
            return (Math.Round(Math.Max(across, 4) / 16.0, 1), Math.Round(max[1] / 16.0, 1));
        }
    }
}
