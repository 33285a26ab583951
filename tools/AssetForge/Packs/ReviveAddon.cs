using System.Reflection;
using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Models;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// Revive a Friend: a fatal hit downs the player instead, a marker with a "Revive player"
/// button follows them, and a teammate who presses it in time brings them back.
/// </summary>
internal static class ReviveAddon
{
    public const string FileName = "Sedivv.mcaddon";
    private const string Title = "Revive a Friend";
    private const string Description = "Downed players can be revived by their teammates.";

    /// <summary>The script API the script is written against, and the first game version that has it.</summary>
    public static ScriptModule Script { get; } = new(PackIds.ReviveBehaviourScript, "scripts/main.js", "2.6.0", [1, 26, 10]);

    public static PixelImage Icon { get; } = PackIcon.Of(Rgba.Hex("#2E5E8C"), DrawCross);

    private static Model Marker { get; } = new("geometry.revive.marker", 32, 201,
        new Bone("cross", null, [0, 35, 0],
            new Cube(-1, 32, -1, 2, 8, 2, Rgba.Hex("#E8453C")),
            new Cube(-3, 35, -1, 2, 2, 2, Rgba.Hex("#E8453C")),
            new Cube(1, 35, -1, 2, 2, 2, Rgba.Hex("#E8453C"))));

    public static PackArchive Build()
    {
        var bp = new PackArchive()
            .Json("manifest.json", Manifest.Behaviour(
                $"{Title} Behavior", Description, PackIds.ReviveBehaviour, PackIds.ReviveBehaviourData, PackIds.ReviveResources,
                Script))
            .Png("pack_icon.png", Icon)
            .Json("entities/downed_player.json", MarkerEntity)
            .Text("scripts/main.js", Embedded("revive_main.js"));

        var rp = new PackArchive()
            .Json("manifest.json", Manifest.Resources($"{Title} Resources", Description, PackIds.ReviveResources, PackIds.ReviveResourcesModule, Script.MinEngine))
            .Png("pack_icon.png", Icon)
            .Json("entity/downed_player.entity.json", """
                {
                  "format_version": "1.10.0",
                  "minecraft:client_entity": {
                    "description": {
                      "identifier": "revive:downed_player",
                      "materials": { "default": "entity_alphatest" },
                      "textures": { "default": "textures/entity/downed_player" },
                      "geometry": { "default": "geometry.revive.marker" },
                      "render_controllers": ["controller.render.default"]
                    }
                  }
                }
                """)
            .Json("models/entity/revive_marker.geo.json", Marker.GeometryJson(entity: true))
            .Png("textures/entity/downed_player.png", Marker.Texture)
            .Json("texts/languages.json", """["en_US"]""")
            .Text("texts/en_US.lang", $"""
                pack.name={Title}
                pack.description={Description}
                entity.revive:downed_player.name=Downed player
                action.interact.revive=Revive player
                """);

        return new PackArchive().Nest("ReviveAFriend_BP", bp).Nest("ReviveAFriend_RP", rp);
    }

    // The marker only offers the button; the script owns the downed state and its timing.
    private const string MarkerEntity = """
        {
          "format_version": "1.20.60",
          "minecraft:entity": {
            "description": { "identifier": "revive:downed_player", "is_spawnable": false, "is_summonable": true, "is_experimental": false },
            "component_groups": {
              "revive:helped": { "minecraft:mark_variant": { "value": 1 } }
            },
            "components": {
              "minecraft:type_family": { "family": ["revive_marker", "inanimate"] },
              "minecraft:collision_box": { "width": 0.8, "height": 1.8 },
              "minecraft:health": { "value": 1, "max": 1 },
              "minecraft:damage_sensor": { "triggers": [{ "cause": "all", "deals_damage": "no" }] },
              "minecraft:physics": { "has_gravity": false, "has_collision": false },
              "minecraft:pushable": { "is_pushable": false, "is_pushable_by_piston": false },
              "minecraft:knockback_resistance": { "value": 1 },
              "minecraft:nameable": { "always_show": true, "allow_name_tag_renaming": false },
              "minecraft:interact": {
                "interactions": [
                  {
                    "on_interact": {
                      "filters": {
                        "all_of": [
                          { "test": "is_family", "subject": "other", "value": "player" },
                          { "test": "has_tag", "subject": "other", "operator": "!=", "value": "revive:downed" }
                        ]
                      },
                      "event": "revive:help",
                      "target": "self"
                    },
                    "interact_text": "action.interact.revive",
                    "swing": true
                  }
                ]
              }
            },
            "events": {
              "revive:help": { "add": { "component_groups": ["revive:helped"] } }
            }
          }
        }
        """;

    private static void DrawCross(PixelImage tile)
    {
        var red = Rgba.Hex("#E8453C");
        tile.Disc(16, 16, 11, Rgba.Hex("#F4F1EA"));
        tile.Rect(13, 8, 6, 16, red);
        tile.Rect(8, 13, 16, 6, red);
        tile.Rect(13, 8, 6, 1, red.Shade(40));
        tile.Rect(8, 13, 16, 1, red.Shade(40));
    }

    /// <summary>What teammates see over a downed player: a red cross floating above their head.</summary>
    public static PixelImage MarkerView() => Marker.FrontView();

    private static string Embedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"AddonCatalogue.AssetForge.Packs.Content.{name}")
            ?? throw new InvalidOperationException($"{name} is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
