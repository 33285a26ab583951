using System.Text.Json.Nodes;
using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// A small furniture pack: a chair, a table, a bookcase and a lamp as blocks with their own
/// shapes and crafting recipes. It is one behaviour pack, so it dresses them in the game's own textures.
/// </summary>
internal static class FurniturePack
{
    public const string FileName = "furn.mcpack";

    private sealed record Piece(string Id, string Texture, int[] Origin, int[] Size, string Map, int Light, string[] Pattern, string Keys, int Count);

    private static readonly Piece[] Pieces =
    [
        new("furn:oak_chair", "planks", [-5, 0, -5], [10, 10, 10], "#A0824D", 0, ["P  ", "PPP", "S S"],
            """{ "P": { "tag": "minecraft:planks" }, "S": { "item": "minecraft:stick" } }""", 2),
        new("furn:oak_table", "planks", [-8, 0, -8], [16, 14, 16], "#A0824D", 0, ["PPP", "S S", "S S"],
            """{ "P": { "tag": "minecraft:planks" }, "S": { "item": "minecraft:stick" } }""", 1),
        new("furn:bookcase", "bookshelf", [-8, 0, -4], [16, 16, 8], "#8F6A3A", 0, ["PPP", "BBB", "PPP"],
            """{ "P": { "tag": "minecraft:planks" }, "B": { "item": "minecraft:book" } }""", 2),
        new("furn:lamp", "glowstone", [-4, 0, -4], [8, 12, 8], "#F7E08A", 14, [" G ", " S ", " P "],
            """{ "G": { "item": "minecraft:glowstone_dust" }, "S": { "item": "minecraft:stick" }, "P": { "tag": "minecraft:planks" } }""", 1),
    ];

    public static PackArchive Build()
    {
        var pack = new PackArchive()
            .Json("manifest.json", Manifest.Behaviour(
                "Furniture", "A chair, a table, a bookcase and a lamp for your home.",
                PackIds.FurnitureBehaviour, PackIds.FurnitureBehaviourData, resourcePackId: null))
            .Png("pack_icon.png", PackIcon.Of(Rgba.Hex("#8C6A43"), DrawChair));
        foreach (var piece in Pieces)
        {
            pack.Json($"blocks/{Short(piece.Id)}.json", Block(piece));
        }

        foreach (var piece in Pieces)
        {
            pack.Json($"recipes/{Short(piece.Id)}.json", Recipe(piece));
        }

        return pack;
    }

    private static string Short(string id) => id[(id.IndexOf(':', StringComparison.Ordinal) + 1)..];

    private static JsonArray Ints(int[] values) => new([.. values.Select(v => JsonValue.Create(v))]);

    private static string Block(Piece p)
    {
        var components = new JsonObject
        {
            ["minecraft:collision_box"] = new JsonObject { ["origin"] = Ints(p.Origin), ["size"] = Ints(p.Size) },
            ["minecraft:selection_box"] = new JsonObject { ["origin"] = Ints(p.Origin), ["size"] = Ints(p.Size) },
            ["minecraft:destructible_by_mining"] = new JsonObject { ["seconds_to_destroy"] = 1.5 },
            ["minecraft:destructible_by_explosion"] = new JsonObject { ["explosion_resistance"] = 3 },
            ["minecraft:flammable"] = new JsonObject { ["catch_chance_modifier"] = 5, ["destroy_chance_modifier"] = 20 },
            ["minecraft:map_color"] = p.Map,
            ["minecraft:material_instances"] = new JsonObject
            {
                ["*"] = new JsonObject { ["texture"] = p.Texture, ["render_method"] = "opaque" },
            },
        };
        if (p.Light > 0)
        {
            components["minecraft:light_emission"] = p.Light;
        }

        return JsonText.Of(new JsonObject
        {
            ["format_version"] = "1.20.60",
            ["minecraft:block"] = new JsonObject
            {
                ["description"] = new JsonObject
                {
                    ["identifier"] = p.Id,
                    ["menu_category"] = new JsonObject { ["category"] = "items" },
                },
                ["components"] = components,
            },
        });
    }

    private static string Recipe(Piece p) => JsonText.Of(new JsonObject
    {
        ["format_version"] = "1.20.10",
        ["minecraft:recipe_shaped"] = new JsonObject
        {
            ["description"] = new JsonObject { ["identifier"] = p.Id },
            ["tags"] = new JsonArray("crafting_table"),
            ["pattern"] = new JsonArray([.. p.Pattern.Select(r => JsonValue.Create(r))]),
            ["key"] = MobKit.Parse(p.Keys),
            ["result"] = new JsonObject { ["item"] = p.Id, ["count"] = p.Count },
        },
    });

    private static void DrawChair(PixelImage tile)
    {
        var wood = Rgba.Hex("#C79A5B");
        var dark = wood.Shade(-45);
        tile.Rect(9, 5, 3, 22, dark);
        tile.Rect(10, 6, 12, 8, wood);
        tile.Rect(9, 15, 15, 3, wood);
        tile.Rect(9, 18, 15, 1, dark);
        tile.Rect(21, 18, 3, 9, dark);
        tile.Rect(12, 8, 8, 1, wood.Shade(30));
        tile.Rect(12, 11, 8, 1, wood.Shade(30));
    }
}
