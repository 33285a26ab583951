using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>Horror Monsters: the Rake near settlements, a towering giant, and a werewolf of the forests.</summary>
internal static class HorrorAddon
{
    public const string FileName = "Tbdsamonst.mcaddon";

    public static PixelImage RakeTexture { get; } = CreatureSkins.Rake();

    public static PixelImage GiantTexture { get; } = CreatureSkins.Giant();

    public static PixelImage WerewolfTexture { get; } = CreatureSkins.Werewolf();

    public static PackArchive Build()
    {
        const string geo = "geometry.horror.humanoid";
        Mob[] mobs =
        [
            new("horror:rake", "Rake", RakeTexture, geo, ["horror", "rake", "monster", "mob"], 40, 6, 0.33, 0.6, 1.9, "#C9C4BC", "#1A1A1A",
                Extra: """{ "minecraft:behavior.leap_at_target": { "priority": 2, "yd": 0.4, "must_be_on_ground": true } }"""),
            new("horror:giant", "Giant Horror", GiantTexture, geo, ["horror", "giant", "monster", "mob"], 120, 12, 0.28, 1.4, 4.8, "#4A3B33", "#FF2A1A", Scale: 2.6,
                Extra: """{ "minecraft:knockback_resistance": { "value": 0.9 } }"""),
            new("horror:werewolf", "Werewolf", WerewolfTexture, geo, ["horror", "werewolf", "monster", "mob"], 50, 7, 0.34, 0.7, 2.0, "#6B4B32", "#F6C431",
                Extra: """{ "minecraft:behavior.leap_at_target": { "priority": 2, "yd": 0.5, "must_be_on_ground": true } }"""),
        ];

        return new CreatureAddon(
            "horror",
            "Horror Monsters",
            "Monsters from films and myths: the Rake, a giant horror and a werewolf.",
            (PackIds.HorrorBehaviour, PackIds.HorrorBehaviourData),
            (PackIds.HorrorResources, PackIds.HorrorResourcesModule),
            mobs,
            [
                ("horror:rake", MobKit.SpawnRule("horror:rake", 8, 1, 1, "plains", "savanna", "taiga")),
                ("horror:giant", MobKit.SpawnRule("horror:giant", 2, 1, 1, "forest", "taiga")),
                ("horror:werewolf", MobKit.SpawnRule("horror:werewolf", 6, 1, 2, "forest", "taiga")),
            ],
            PackIcon.Face(RakeTexture, Rgba.Hex("#5A1E24"))).Build();
    }
}
