namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The game's own sound events a creature borrows, and how high it speaks.</summary>
internal sealed record MobSounds(string? Ambient, string Hurt, string Death, string? Step, double Pitch = 1);
