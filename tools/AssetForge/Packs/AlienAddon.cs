using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>Xenocraft Alien: three kinds of space robot, and a queen whose eggs hatch parasites.</summary>
internal static class AlienAddon
{
    public const string FileName = "dfxefcrat.mcaddon";

    private static readonly string[] RobotFamily = ["xeno", "robot", "monster", "mob"];
    private static readonly string[] AlienFamily = ["xeno", "alien", "monster", "mob"];

    public static PixelImage RobotTexture { get; } = CreatureSkins.Robot(Rgba.Hex("#8A96A3"), Rgba.Hex("#47E3FF"), 101);

    public static PixelImage QueenTexture { get; } = CreatureSkins.Queen();

    public static PackArchive Build()
    {
        const string geo = "geometry.xeno.humanoid";
        const string loot = """{ "minecraft:loot": { "table": "loot_tables/entities/xeno_robot.json" } }""";
        Mob[] mobs =
        [
            new("xeno:robot", "Space Robot", RobotTexture, geo, RobotFamily, 30, 4, 0.25, 0.6, 1.9, "#8A96A3", "#47E3FF", Extra: loot),
            new("xeno:restless_robot", "Restless Space Robot", CreatureSkins.Robot(Rgba.Hex("#A3543F"), Rgba.Hex("#FFB347"), 102), geo, RobotFamily,
                24, 3, 0.3, 0.6, 1.9, "#A3543F", "#FFB347",
                Extra: """
                    {
                      "minecraft:loot": { "table": "loot_tables/entities/xeno_robot.json" },
                      "minecraft:behavior.random_stroll": { "priority": 4, "interval": 1, "speed_multiplier": 1.0 }
                    }
                    """),
            new("xeno:runner_robot", "Runner Space Robot", CreatureSkins.Robot(Rgba.Hex("#4E7F52"), Rgba.Hex("#C6FF4A"), 103), geo, RobotFamily,
                16, 3, 0.4, 0.6, 1.9, "#4E7F52", "#C6FF4A", Extra: loot),
            new("xeno:queen", "Alien Queen", QueenTexture, geo, AlienFamily, 80, 8, 0.22, 0.9, 2.6, "#3B2150", "#8CFF3F", Scale: 1.4,
                Extra: """
                    {
                      "minecraft:spawn_entity": {
                        "entities": [
                          { "min_wait_time": 60, "max_wait_time": 120, "spawn_entity": "xeno:egg", "spawn_sound": "plop", "num_to_spawn": 1, "single_use": false }
                        ]
                      }
                    }
                    """),
            new("xeno:egg", "Alien Egg", CreatureSkins.Egg(), "geometry.xeno.egg", ["xeno", "alien_egg", "mob"], 6, 0, 0, 0.5, 0.6, "#5B6B3A", "#9CD64A", Hostile: false,
                Extra: """
                    {
                      "minecraft:movement": { "value": 0 },
                      "minecraft:behavior.random_stroll": { "priority": 6, "speed_multiplier": 0 },
                      "minecraft:timer": { "looping": false, "time": [20, 40], "time_down_event": { "event": "xeno:hatch", "target": "self" } }
                    }
                    """,
                Groups: """{ "xeno:hatching": { "minecraft:transformation": { "into": "xeno:parasite" } } }""",
                Events: """{ "xeno:hatch": { "add": { "component_groups": ["xeno:hatching"] } } }"""),
            new("xeno:parasite", "Monster Parasite", CreatureSkins.Parasite(), geo, AlienFamily, 8, 2, 0.35, 0.4, 0.9, "#7FB04A", "#E03A2F", Scale: 0.5),
        ];

        var addon = new CreatureAddon(
            "xeno",
            "Xenocraft Alien",
            "Hostile space robots and an egg-laying alien queen.",
            (PackIds.AlienBehaviour, PackIds.AlienBehaviourData),
            (PackIds.AlienResources, PackIds.AlienResourcesModule),
            mobs,
            [
                ("xeno:robot", MobKit.SpawnRule("xeno:robot", 12, 1, 3, "plains", "desert", "mesa")),
                ("xeno:restless_robot", MobKit.SpawnRule("xeno:restless_robot", 8, 1, 2, "plains", "desert", "mesa")),
                ("xeno:runner_robot", MobKit.SpawnRule("xeno:runner_robot", 8, 1, 2, "plains", "desert", "mesa")),
                ("xeno:queen", MobKit.SpawnRule("xeno:queen", 2, 1, 1, "desert", "mesa")),
            ],
            PackIcon.Face(QueenTexture, Rgba.Hex("#2B6B5A")))
        {
            Still = new HashSet<string> { "xeno:egg" },
            MoreBehaviour = bp => bp.Json("loot_tables/entities/xeno_robot.json", """
                {
                  "pools": [
                    {
                      "rolls": 1,
                      "entries": [
                        { "type": "item", "name": "minecraft:iron_ingot", "weight": 3, "functions": [{ "function": "set_count", "count": { "min": 1, "max": 2 } }] },
                        { "type": "item", "name": "minecraft:redstone", "weight": 2, "functions": [{ "function": "set_count", "count": { "min": 1, "max": 3 } }] }
                      ]
                    }
                  ]
                }
                """),
            MoreResources = rp => rp.Json("models/entity/xeno_egg.geo.json", """
                {
                  "format_version": "1.12.0",
                  "minecraft:geometry": [
                    {
                      "description": { "identifier": "geometry.xeno.egg", "texture_width": 32, "texture_height": 32 },
                      "bones": [
                        { "name": "shell", "pivot": [0, 0, 0], "cubes": [{ "origin": [-3, 0, -3], "size": [6, 8, 6], "uv": [0, 0] }] }
                      ]
                    }
                  ]
                }
                """),
        };
        return addon.Build();
    }
}
