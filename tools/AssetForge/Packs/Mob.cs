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

    /// <summary>
    /// The collision box spans the whole model, arms and all, for a mob so big that its arms hang
    /// well clear of its body: a narrower box lets hits pass through them.
    /// </summary>
    public bool ArmsInBox { get; init; }

    /// <summary>The part after the namespace, used for file names.</summary>
    public string Short => Id[(Id.IndexOf(':', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Width and height of the collision box in blocks: the model's own bounds, as the game grows
    /// the box by the mob's scale itself. The box is as wide as the model's narrower side, so a mob
    /// fits the gaps it looks as if it fits, unless its arms belong in the box.
    /// </summary>
    public (double Width, double Height) Box
    {
        get
        {
            var (min, max) = Model.Bounds;
            var (x, z) = (max[0] - min[0], max[2] - min[2]);
            var across = ArmsInBox ? Math.Max(x, z) : Math.Min(x, z);
            return (Math.Round(Math.Max(across, 4) / 16.0, 1), Math.Round(max[1] / 16.0, 1));
        }
    }
}
