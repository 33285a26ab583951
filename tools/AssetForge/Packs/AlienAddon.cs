using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>Xenocraft Alien: three kinds of space robot, and a queen whose eggs hatch parasites.</summary>
internal static class AlienAddon
{
    public const string FileName = "dfxefcrat.mcaddon";

    private static readonly string[] RobotFamily = ["xeno", "robot", "monster", "mob"];
    private static readonly string[] AlienFamily = ["xeno", "alien", "monster", "mob"];
    private static readonly MobSounds RobotSounds = new(null, "mob.irongolem.hit", "mob.irongolem.death", "mob.irongolem.walk", 1.3);

    private static readonly Swing[] Biped =
    [
        new("rightArm", 40), new("leftArm", -40), new("rightLeg", -50), new("leftLeg", 50),
    ];

    public static IReadOnlyList<Mob> Mobs { get; } =
    [
        new("xeno:robot", "Space Robot", AlienModels.Robot(), RobotFamily, 30, 4, 0.25, "#8A96A3", "#47E3FF", RobotSounds,
            MobKit.Loot(("minecraft:iron_ingot", 3, 1, 2), ("minecraft:redstone", 2, 1, 3)))
        {
            Walk = Biped,
        },
        new("xeno:restless_robot", "Restless Space Robot", AlienModels.RestlessRobot(), RobotFamily, 24, 3, 0.3, "#A3543F", "#FFB347",
            RobotSounds with { Pitch = 1.6 },
            MobKit.Loot(("minecraft:redstone", 3, 2, 4), ("minecraft:gunpowder", 2, 1, 2)))
        {
            Walk = [.. Biped, new("rightArm2", -30), new("leftArm2", 30)],
            // It never keeps still: the head twitches and the lower arms fidget.
            Idle = """
                {
                  "head": { "rotation": [0, "math.sin(query.life_time * 1400) * 8", "math.sin(query.life_time * 900) * 6"] },
                  "rightArm2": { "rotation": ["math.sin(query.life_time * 700) * 20", 0, 0] },
                  "leftArm2": { "rotation": ["-math.sin(query.life_time * 700) * 20", 0, 0] }
                }
                """,
            Extra = """{ "minecraft:behavior.random_stroll": { "priority": 4, "interval": 1, "speed_multiplier": 1.0 } }""",
        },
        new("xeno:runner_robot", "Runner Space Robot", AlienModels.RunnerRobot(), RobotFamily, 16, 3, 0.4, "#4E7F52", "#C6FF4A",
            RobotSounds with { Pitch = 1.9 },
            MobKit.Loot(("minecraft:iron_nugget", 3, 2, 6), ("minecraft:sugar", 1, 1, 2)))
        {
            Walk = [new("rightArm", 60), new("leftArm", -60), new("rightLeg", -70), new("leftLeg", 70)],
        },
        new("xeno:queen", "Alien Queen", AlienModels.Queen(), AlienFamily, 80, 8, 0.22, "#3B2150", "#8CFF3F",
            new("mob.ravager.ambient", "mob.ravager.hurt", "mob.ravager.death", "mob.ravager.step", 0.8) { LayEgg = "block.turtle_egg.drop" },
            MobKit.Loot(("minecraft:emerald", 2, 1, 3), ("minecraft:slime_ball", 3, 2, 4)))
        {
            Scale = 1.3,
            Walk = [.. Biped, new("rightArm2", -25), new("leftArm2", 25), new("tail", 15, 1)],
            Extra = $$"""
                {
                  "minecraft:knockback_resistance": { "value": 0.6 },
                  "minecraft:spawn_entity": {
                    "entities": [
                      { "min_wait_time": 60, "max_wait_time": 120, "spawn_entity": "xeno:egg", "spawn_sound": "{{MobSounds.LayEggEvent}}", "num_to_spawn": 1, "single_use": false }
                    ]
                  }
                }
                """,
        },
        new("xeno:egg", "Alien Egg", AlienModels.Egg(), ["xeno", "alien_egg", "mob"], 6, 0, 0, "#5B6B3A", "#9CD64A",
            new(null, "block.turtle_egg.crack", "block.turtle_egg.break", null),
            MobKit.Loot(("minecraft:slime_ball", 1, 1, 1)))
        {
            Hostile = false,
            // The egg breathes while the parasite grows inside.
            Idle = """{ "shell": { "scale": "1 + math.sin(query.life_time * 160) * 0.05" } }""",
            Extra = """
                {
                  "minecraft:movement": { "value": 0 },
                  "minecraft:behavior.random_stroll": { "priority": 6, "speed_multiplier": 0 },
                  "minecraft:timer": { "looping": false, "time": [20, 40], "time_down_event": { "event": "xeno:hatch", "target": "self" } }
                }
                """,
            Groups = """{ "xeno:hatching": { "minecraft:transformation": { "into": "xeno:parasite" } } }""",
            Events = """{ "xeno:hatch": { "add": { "component_groups": ["xeno:hatching"] } } }""",
        },
        new("xeno:parasite", "Monster Parasite", AlienModels.Parasite(), AlienFamily, 8, 2, 0.35, "#7FB04A", "#E03A2F",
            new("mob.silverfish.say", "mob.silverfish.hit", "mob.silverfish.kill", "mob.silverfish.step", 1.2),
            MobKit.Loot(("minecraft:spider_eye", 1, 0, 1), ("minecraft:string", 2, 1, 2)))
        {
            Walk =
            [
                new("rightLeg0", 30, 1), new("leftLeg0", 30, 1), new("rightLeg1", -30, 1), new("leftLeg1", -30, 1),
                new("rightLeg2", 30, 1), new("leftLeg2", 30, 1), new("rightLeg3", -30, 1), new("leftLeg3", -30, 1), new("tail", 20, 1),
            ],
            Extra = """{ "minecraft:behavior.leap_at_target": { "priority": 2, "yd": 0.4, "must_be_on_ground": true } }""",
        },
    ];

    public static PackArchive Build() => new CreatureAddon(
        "xeno",
        "Xenocraft Alien",
        "Hostile space robots and an egg-laying alien queen.",
        (PackIds.AlienBehaviour, PackIds.AlienBehaviourData),
        (PackIds.AlienResources, PackIds.AlienResourcesModule),
        Mobs,
        [
            ("xeno:robot", MobKit.SpawnRule("xeno:robot", 12, 1, 3, "plains", "desert", "mesa")),
            ("xeno:restless_robot", MobKit.SpawnRule("xeno:restless_robot", 8, 1, 2, "plains", "desert", "mesa")),
            ("xeno:runner_robot", MobKit.SpawnRule("xeno:runner_robot", 8, 1, 2, "plains", "desert", "mesa")),
            ("xeno:queen", MobKit.SpawnRule("xeno:queen", 2, 1, 1, "desert", "mesa")),
        ],
        PackIcon.Portrait(Mobs[3].Model.FrontView(), Rgba.Hex("#2B6B5A"))).Build();
}
