using System.Text.Json.Nodes;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The behaviour and client files every creature needs, and the shared humanoid model.</summary>
internal static class MobKit
{
    public static string Behaviour(Mob m)
    {
        var components = new JsonObject
        {
            ["minecraft:type_family"] = new JsonObject { ["family"] = new JsonArray([.. m.Families.Select(f => JsonValue.Create(f))]) },
            ["minecraft:health"] = new JsonObject { ["value"] = m.Health, ["max"] = m.Health },
            ["minecraft:collision_box"] = new JsonObject { ["width"] = m.Width, ["height"] = m.Height },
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

    public static string Client(Mob m, string prefix, bool animated = true)
    {
        var description = new JsonObject
        {
            ["identifier"] = m.Id,
            ["materials"] = Parse("""{ "default": "entity_alphatest" }"""),
            ["textures"] = new JsonObject { ["default"] = $"textures/entity/{m.Short}" },
            ["geometry"] = new JsonObject { ["default"] = m.Geometry },
        };
        if (animated)
        {
            description["animations"] = new JsonObject
            {
                ["walk"] = $"animation.{prefix}.walk",
                ["look_at_target"] = $"animation.{prefix}.look_at_target",
            };
            description["scripts"] = Parse("""{ "animate": ["walk", "look_at_target"] }""");
        }

        description["render_controllers"] = new JsonArray("controller.render.default");
        description["spawn_egg"] = new JsonObject { ["base_color"] = m.EggBase, ["overlay_color"] = m.EggOverlay };
        return JsonText.Of(new JsonObject
        {
            ["format_version"] = "1.10.0",
            ["minecraft:client_entity"] = new JsonObject { ["description"] = description },
        });
    }

    public static string Animations(string prefix) => $$"""
        {
          "format_version": "1.8.0",
          "animations": {
            "animation.{{prefix}}.walk": {
              "loop": true,
              "bones": {
                "rightArm": { "rotation": ["math.cos(query.modified_distance_moved * 38.17) * 40.0 * query.modified_move_speed", 0, 0] },
                "leftArm": { "rotation": ["-math.cos(query.modified_distance_moved * 38.17) * 40.0 * query.modified_move_speed", 0, 0] },
                "rightLeg": { "rotation": ["-math.cos(query.modified_distance_moved * 38.17) * 50.0 * query.modified_move_speed", 0, 0] },
                "leftLeg": { "rotation": ["math.cos(query.modified_distance_moved * 38.17) * 50.0 * query.modified_move_speed", 0, 0] }
              }
            },
            "animation.{{prefix}}.look_at_target": {
              "loop": true,
              "bones": {
                "head": { "rotation": ["query.target_x_rotation", "query.target_y_rotation", 0] }
              }
            }
          }
        }
        """;

    /// <summary>A humanoid model on the 64 x 64 skin layout, so creature textures paint like skins.</summary>
    public static string HumanoidGeometry(string identifier) => $$"""
        {
          "format_version": "1.12.0",
          "minecraft:geometry": [
            {
              "description": {
                "identifier": "{{identifier}}",
                "texture_width": 64,
                "texture_height": 64,
                "visible_bounds_width": 2,
                "visible_bounds_height": 3,
                "visible_bounds_offset": [0, 1.5, 0]
              },
              "bones": [
                { "name": "body", "pivot": [0, 24, 0], "cubes": [{ "origin": [-4, 12, -2], "size": [8, 12, 4], "uv": [16, 16] }] },
                { "name": "jacket", "parent": "body", "pivot": [0, 24, 0], "cubes": [{ "origin": [-4, 12, -2], "size": [8, 12, 4], "uv": [16, 32], "inflate": 0.25 }] },
                { "name": "head", "parent": "body", "pivot": [0, 24, 0], "cubes": [{ "origin": [-4, 24, -4], "size": [8, 8, 8], "uv": [0, 0] }] },
                { "name": "hat", "parent": "head", "pivot": [0, 24, 0], "cubes": [{ "origin": [-4, 24, -4], "size": [8, 8, 8], "uv": [32, 0], "inflate": 0.5 }] },
                { "name": "rightArm", "parent": "body", "pivot": [-5, 22, 0], "cubes": [{ "origin": [-8, 12, -2], "size": [4, 12, 4], "uv": [40, 16] }] },
                { "name": "leftArm", "parent": "body", "pivot": [5, 22, 0], "cubes": [{ "origin": [4, 12, -2], "size": [4, 12, 4], "uv": [32, 48] }] },
                { "name": "rightLeg", "parent": "body", "pivot": [-1.9, 12, 0], "cubes": [{ "origin": [-3.9, 0, -2], "size": [4, 12, 4], "uv": [0, 16] }] },
                { "name": "leftLeg", "parent": "body", "pivot": [1.9, 12, 0], "cubes": [{ "origin": [-0.1, 0, -2], "size": [4, 12, 4], "uv": [16, 48] }] }
              ]
            }
          ]
        }
        """;

    /// <summary>Entity names and spawn-egg names for the language file.</summary>
    public static string LangLines(IEnumerable<Mob> mobs) => string.Join("\n", mobs.SelectMany(m => new[]
    {
        $"entity.{m.Id}.name={m.Name}",
        $"item.spawn_egg.entity.{m.Id}.name=Spawn {m.Name}",
    }));

    public static JsonObject Parse(string json) =>
        JsonNode.Parse(json)?.AsObject() ?? throw new InvalidOperationException("Expected a JSON object.");
}
