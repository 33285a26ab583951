namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The game's own sound events a creature borrows, and how high it speaks.</summary>
internal sealed record MobSounds(string? Ambient, string Hurt, string Death, string? Step, double Pitch = 1)
{
    /// <summary>The event a <c>minecraft:spawn_entity</c> component plays when the mob lays its egg.</summary>
    public const string LayEggEvent = "plop";

    /// <summary>What the mob plays as it lays an egg, if it lays any.</summary>
    public string? LayEgg { get; init; }
}
