using System.Text.Json.Nodes;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The behaviour, client, animation and sound files every creature needs.</summary>
internal static class MobKit
{
    public static string Behaviour(Mob m)
    {
        var components = new JsonObject
        {
            ["minecraft:type_family"] = new JsonObject { ["family"] = new JsonArray([.. m.Families.Select(f => JsonValue.Create(f))]) },
            ["minecraft:health"] = new JsonObject { ["value"] = m.Health, ["max"] = m.Health },
            ["minecraft:collision_box"] = new JsonObject { ["width"] = m.Box.Width, ["height"] = m.Box.Height },
            ["minecraft:loot"] = new JsonObject { ["table"] = LootPath(m) },
            ["minecraft:movement"] = new JsonObject { ["value"] = m.Speed },
            ["minecraft:movement.basic"] = new JsonObject(),
            ["minecraft:navigation.walk"] = Parse("""{ "can_path_over_water": true, "avoid_water": true, "avoid_damage_blocks": true }"""),
            ["minecraft:jump.static"] = new JsonObject(),
            ["minecraft:can_climb"] = new JsonObject(),
            ["minecraft:physics"] = new JsonObject(),
            ["minecraft:pushable"] = Parse("""{ "is_pushable": true, "is_pushable_by_piston": true }"""),
            ["minecraft:nameable"] = new JsonObject(),
            ["minecraft:despawn"] = Parse("""{ "despawn_from_distance": {} }"""),
            ["minecraft:behavior.float"] = Parse("""{ "priority": 0 }"""),
            ["minecraft:behavior.random_stroll"] = Parse("""{ "priority": 6, "speed_multiplier": 0.8 }"""),
            ["minecraft:behavior.look_at_player"] = Parse("""{ "priority": 7, "look_distance": 8 }"""),
            ["minecraft:behavior.random_look_around"] = Parse("""{ "priority": 8 }"""),
        };
        if (m.Scale != 1)
        {
            components["minecraft:scale"] = new JsonObject { ["value"] = m.Scale };
        }

        if (m.Hostile)
        {
            components["minecraft:attack"] = new JsonObject { ["damage"] = m.Damage };
            components["minecraft:experience_reward"] = Parse("""{ "on_death": "query.last_hit_by_player ? 5 : 0" }""");
            components["minecraft:behavior.hurt_by_target"] = Parse("""{ "priority": 1, "alert_same_type": true }""");
            components["minecraft:behavior.melee_attack"] = Parse("""{ "priority": 2, "speed_multiplier": 1.2, "track_target": true }""");
            components["minecraft:behavior.nearest_attackable_target"] = Parse("""
                {
                  "priority": 3,
                  "must_see": true,
                  "reselect_targets": true,
                  "entity_types": [
                    { "filters": { "test": "is_family", "subject": "other", "value": "player" }, "max_dist": 24 }
                  ]
                }
                """);
        }

        foreach (var (key, value) in Parse(m.Extra).ToArray())
        {
            components[key] = value?.DeepClone();
        }

        var entity = new JsonObject
        {
            ["description"] = new JsonObject
            {
                ["identifier"] = m.Id,
                ["is_spawnable"] = true,
                ["is_summonable"] = true,
                ["is_experimental"] = false,
            },
        };
        var groups = Parse(m.Groups);
        if (groups.Count > 0)
        {
            entity["component_groups"] = groups;
        }

        entity["components"] = components;
        var events = Parse(m.Events);
        if (events.Count > 0)
        {
            entity["events"] = events;
        }

        return JsonText.Of(new JsonObject { ["format_version"] = "1.20.60", ["minecraft:entity"] = entity });
    }

    /// <summary>Natural spawning on the surface in the dark, in the given biome tags.</summary>
    public static string SpawnRule(string id, int weight, int herdMin, int herdMax, params string[] biomeTags)
    {
        var biomes = new JsonArray([.. biomeTags.Select(t => (JsonNode)new JsonObject { ["test"] = "has_biome_tag", ["operator"] = "==", ["value"] = t })]);
        var conditions = new JsonObject
        {
            ["minecraft:spawns_on_surface"] = new JsonObject(),
            ["minecraft:brightness_filter"] = Parse("""{ "min": 0, "max": 7, "adjust_for_weather": true }"""),
            ["minecraft:difficulty_filter"] = Parse("""{ "min": "easy", "max": "hard" }"""),
            ["minecraft:weight"] = new JsonObject { ["default"] = weight },
            ["minecraft:herd"] = new JsonObject { ["min_size"] = herdMin, ["max_size"] = herdMax },
            ["minecraft:biome_filter"] = new JsonObject { ["any_of"] = biomes },
        };
        return JsonText.Of(new JsonObject
        {
            ["format_version"] = "1.8.0",
            ["minecraft:spawn_rules"] = new JsonObject
            {
                ["description"] = new JsonObject { ["identifier"] = id, ["population_control"] = "monster" },
                ["conditions"] = new JsonArray(conditions),
            },
        });
    }

    public static string LootPath(Mob m) => $"loot_tables/entities/{m.Short}.json";

    /// <summary>A loot table of one roll over the given items, each with its weight and count range.</summary>
    public static string Loot(params (string Item, int Weight, int Min, int Max)[] items)
    {
        var entries = new JsonArray();
        foreach (var (item, weight, min, max) in items)
        {
            entries.Add(new JsonObject
            {
                ["type"] = "item",
                ["name"] = item,
                ["weight"] = weight,
                ["functions"] = new JsonArray(new JsonObject
                {
                    ["function"] = "set_count",
                    ["count"] = new JsonObject { ["min"] = min, ["max"] = max },
                }),
            });
        }

        return JsonText.Of(new JsonObject { ["pools"] = new JsonArray(new JsonObject { ["rolls"] = 1, ["entries"] = entries }) });
    }

    public static string Client(Mob m, string prefix)
    {
        var description = new JsonObject
        {
            ["identifier"] = m.Id,
            ["materials"] = Parse("""{ "default": "entity_alphatest" }"""),
            ["textures"] = new JsonObject { ["default"] = $"textures/entity/{m.Short}" },
            ["geometry"] = new JsonObject { ["default"] = m.Model.Identifier },
        };
        var animations = new JsonObject();
        var animate = new JsonArray();
        if (m.Walk.Count > 0)
        {
            animations["walk"] = $"animation.{prefix}.{m.Short}.walk";
            animate.Add("walk");
        }

        if (m.Idle is not null)
        {
            animations["idle"] = $"animation.{prefix}.{m.Short}.idle";
            animate.Add("idle");
        }

        if (m.Model.Bones.Any(b => b.Name == "head"))
        {
            animations["look_at_target"] = $"animation.{prefix}.look_at_target";
            animate.Add("look_at_target");
        }

        if (animations.Count > 0)
        {
            description["animations"] = animations;
            description["scripts"] = new JsonObject { ["animate"] = animate };
        }

        description["render_controllers"] = new JsonArray("controller.render.default");
        description["spawn_egg"] = new JsonObject { ["base_color"] = m.EggBase, ["overlay_color"] = m.EggOverlay };
        return JsonText.Of(new JsonObject
        {
            ["format_version"] = "1.10.0",
            ["minecraft:client_entity"] = new JsonObject { ["description"] = description },
        });
    }

    /// <summary>Each mob's walk and idle, and the head turn every mob with a head shares.</summary>
    public static string Animations(string prefix, IEnumerable<Mob> mobs)
    {
        const string Stride = "math.cos(query.modified_distance_moved * 38.17)";
        var all = new JsonObject();
        foreach (var m in mobs)
        {
            if (m.Walk.Count > 0)
            {
                var bones = new JsonObject();
                foreach (var swing in m.Walk)
                {
                    var rotation = new JsonArray(0, 0, 0);
                    rotation[swing.Axis] = $"{Stride} * {swing.Degrees} * query.modified_move_speed";
                    bones[swing.Bone] = new JsonObject { ["rotation"] = rotation };
                }

                all[$"animation.{prefix}.{m.Short}.walk"] = new JsonObject { ["loop"] = true, ["bones"] = bones };
            }

            if (m.Idle is not null)
            {
                all[$"animation.{prefix}.{m.Short}.idle"] = new JsonObject { ["loop"] = true, ["bones"] = Parse(m.Idle) };
            }
        }

        all[$"animation.{prefix}.look_at_target"] = Parse("""
            {
              "loop": true,
              "bones": { "head": { "rotation": ["query.target_x_rotation", "query.target_y_rotation", 0] } }
            }
            """);
        return JsonText.Of(new JsonObject { ["format_version"] = "1.8.0", ["animations"] = all });
    }

    /// <summary>The sound events each mob borrows from the game.</summary>
    public static string Sounds(IEnumerable<Mob> mobs)
    {
        var entities = new JsonObject();
        foreach (var m in mobs)
        {
            var events = new JsonObject();
            if (m.Sounds.Ambient is not null)
            {
                events["ambient"] = m.Sounds.Ambient;
            }

            events["hurt"] = m.Sounds.Hurt;
            events["death"] = m.Sounds.Death;
            if (m.Sounds.Step is not null)
            {
                events["step"] = m.Sounds.Step;
            }

            if (m.Sounds.LayEgg is not null)
            {
                events[MobSounds.LayEggEvent] = m.Sounds.LayEgg;
            }

            entities[m.Id] = new JsonObject
            {
                ["volume"] = 1.0,
                ["pitch"] = new JsonArray(Math.Round(m.Sounds.Pitch * 0.9, 2), Math.Round(m.Sounds.Pitch * 1.1, 2)),
                ["events"] = events,
            };
        }

        return JsonText.Of(new JsonObject { ["entity_sounds"] = new JsonObject { ["entities"] = entities } });
    }

    /// <summary>Entity names and spawn-egg names for the language file.</summary>
    public static string LangLines(IEnumerable<Mob> mobs) => string.Join("\n", mobs.SelectMany(m => new[]
    {
        $"entity.{m.Id}.name={m.Name}",
        $"item.spawn_egg.entity.{m.Id}.name=Spawn {m.Name}",
    }));

    public static JsonObject Parse(string json) =>
        JsonNode.Parse(json)?.AsObject() ?? throw new InvalidOperationException("Expected a JSON object.");
}
