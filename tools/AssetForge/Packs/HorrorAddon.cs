using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>Horror Monsters: the Rake that stalks villages, a towering giant, and a werewolf of the forests.</summary>
internal static class HorrorAddon
{
    public const string FileName = "Tbdsamonst.mcaddon";

    private static readonly Swing[] Biped =
    [
        new("rightArm", 35), new("leftArm", -35), new("rightLeg", -45), new("leftLeg", 45),
    ];

    // Villagers are prey too, so the Rake's hunt leads it into settlements.
    private const string HuntsVillagers = """
        {
          "minecraft:behavior.move_to_village": { "priority": 5, "speed_multiplier": 1.0 },
          "minecraft:behavior.leap_at_target": { "priority": 2, "yd": 0.4, "must_be_on_ground": true },
          "minecraft:behavior.nearest_attackable_target": {
            "priority": 3,
            "must_see": true,
            "reselect_targets": true,
            "entity_types": [
              { "filters": { "test": "is_family", "subject": "other", "value": "player" }, "max_dist": 24 },
              { "filters": { "test": "is_family", "subject": "other", "value": "villager" }, "max_dist": 16 }
            ]
          }
        }
        """;

    public static IReadOnlyList<Mob> Mobs { get; } =
    [
        new("horror:rake", "Rake", HorrorModels.Rake(), ["horror", "rake", "monster", "mob"], 40, 6, 0.33, "#C9C4BC", "#1A1A1A",
            new("mob.endermen.scream", "mob.endermen.hit", "mob.endermen.death", "mob.husk.step", 1.2),
            MobKit.Loot(("minecraft:bone", 3, 1, 3), ("minecraft:leather", 2, 0, 2)))
        {
            Walk = Biped,
            Extra = HuntsVillagers,
        },
        new("horror:giant", "Giant Horror", HorrorModels.Giant(), ["horror", "giant", "monster", "mob"], 120, 12, 0.28, "#4A3B33", "#FF2A1A",
            new("mob.warden.idle", "mob.warden.hurt", "mob.warden.death", "mob.warden.step", 0.7),
            MobKit.Loot(("minecraft:bone_block", 1, 1, 2), ("minecraft:rotten_flesh", 3, 2, 5)))
        {
            Scale = 1.5,
            ArmsInBox = true,
            Walk = [new("rightArm", 20), new("leftArm", -20), new("rightLeg", -30), new("leftLeg", 30)],
            Extra = """{ "minecraft:knockback_resistance": { "value": 0.9 } }""",
        },
        new("horror:werewolf", "Werewolf", HorrorModels.Werewolf(), ["horror", "werewolf", "monster", "mob"], 50, 7, 0.34, "#6B4B32", "#F6C431",
            new("mob.wolf.growl", "mob.wolf.hurt", "mob.wolf.death", "mob.wolf.step", 0.8),
            MobKit.Loot(("minecraft:leather", 3, 1, 3), ("minecraft:rabbit_foot", 1, 0, 1)))
        {
            Walk = [.. Biped, new("tail", 20, 1)],
            Extra = """{ "minecraft:behavior.leap_at_target": { "priority": 2, "yd": 0.5, "must_be_on_ground": true } }""",
        },
    ];

    public static PackArchive Build() => new CreatureAddon(
        "horror",
        "Horror Monsters",
        "Monsters from films and myths: the Rake, a giant horror and a werewolf.",
        (PackIds.HorrorBehaviour, PackIds.HorrorBehaviourData),
        (PackIds.HorrorResources, PackIds.HorrorResourcesModule),
        Mobs,
        [
            // The biomes villages stand in (snowy taiga villages count as taiga, snowy ones as ice plains).
            ("horror:rake", MobKit.SpawnRule("horror:rake", 8, 1, 1, "plains", "savanna", "taiga", "desert", "ice_plains", "meadow")),
            ("horror:giant", MobKit.SpawnRule("horror:giant", 2, 1, 1, "forest", "taiga")),
            ("horror:werewolf", MobKit.SpawnRule("horror:werewolf", 6, 1, 2, "forest", "taiga")),
        ],
        PackIcon.Portrait(Mobs[0].Model.FrontView(), Rgba.Hex("#5A1E24"))).Build();
}
