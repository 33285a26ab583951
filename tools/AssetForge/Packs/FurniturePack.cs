using System.Text.Json.Nodes;
using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Models;
using AddonCatalogue.AssetForge.Pictures;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// A small furniture pack: a chair, a table, a bookcase and a lamp as blocks with their own
/// models, textures and crafting recipes. A block has one collision box and one selection box:
/// each is the smallest box that holds the whole model, so a player bumps into the piece's outline
/// (not into the gaps between a chair's or a table's legs).
/// </summary>
internal static class FurniturePack
{
    public const string FileName = "furn.mcpack";
    private const string Title = "Furniture";
    private const string Description = "A chair, a table, a bookcase and a lamp for your home.";

    private static readonly Rgba Oak = Rgba.Hex("#B48A52");
    private static readonly Rgba DarkOak = Rgba.Hex("#6E4A2B");

    internal sealed record Piece(string Id, string Name, Model Model, string Map, int Light, string[] Pattern, string Keys, int Count)
    {
        public string Short => Id[(Id.IndexOf(':', StringComparison.Ordinal) + 1)..];

        public string TextureKey => $"furn_{Short}";
    }

    public static IReadOnlyList<Piece> Pieces { get; } =
    [
        new("furn:oak_chair", "Oak Chair", Chair(), "#A0824D", 0, ["S  ", "SPP", "S S"],
            """{ "P": { "tag": "minecraft:planks" }, "S": { "item": "minecraft:stick" } }""", 2),
        new("furn:oak_table", "Oak Table", Table(), "#A0824D", 0, ["PPP", "S S", "S S"],
            """{ "P": { "tag": "minecraft:planks" }, "S": { "item": "minecraft:stick" } }""", 1),
        new("furn:bookcase", "Bookcase", Bookcase(), "#8F6A3A", 0, ["PBP", "PBP", "PPP"],
            """{ "P": { "tag": "minecraft:planks" }, "B": { "item": "minecraft:book" } }""", 1),
        new("furn:lamp", "Table Lamp", Lamp(), "#F7E08A", 14, [" G ", " S ", " P "],
            """{ "G": { "item": "minecraft:glowstone_dust" }, "S": { "item": "minecraft:stick" }, "P": { "tag": "minecraft:planks" } }""", 1),
    ];

    public static PackArchive Build()
    {
        var icon = PackIcon.Of(Rgba.Hex("#8C6A43"), DrawChair);
        var bp = new PackArchive()
            .Json("manifest.json", Manifest.Behaviour(
                $"{Title} Behavior", Description, PackIds.FurnitureBehaviour, PackIds.FurnitureBehaviourData, PackIds.FurnitureResources))
            .Png("pack_icon.png", icon);
        foreach (var piece in Pieces)
        {
            bp.Json($"blocks/{piece.Short}.json", Block(piece));
        }

        foreach (var piece in Pieces)
        {
            bp.Json($"recipes/{piece.Short}.json", Recipe(piece));
        }

        var rp = new PackArchive()
            .Json("manifest.json", Manifest.Resources($"{Title} Resources", Description, PackIds.FurnitureResources, PackIds.FurnitureResourcesModule))
            .Png("pack_icon.png", icon);
        foreach (var piece in Pieces)
        {
            rp.Json($"models/blocks/{piece.Short}.geo.json", piece.Model.GeometryJson(entity: false))
                .Png($"textures/blocks/{piece.TextureKey}.png", piece.Model.Texture);
        }

        rp.Json("textures/terrain_texture.json", TerrainTextures())
            .Json("texts/languages.json", """["en_US"]""")
            .Text("texts/en_US.lang", $"pack.name={Title}\npack.description={Description}\n" +
                string.Join("\n", Pieces.Select(p => $"tile.{p.Id}.name={p.Name}")));

        return new PackArchive().Nest($"{Title}_BP", bp).Nest($"{Title}_RP", rp);
    }

    private static JsonArray Ints(params int[] values) => new([.. values.Select(v => JsonValue.Create(v))]);

    private static string Block(Piece p)
    {
        var (min, max) = p.Model.Bounds;
        int[] size = [max[0] - min[0], max[1] - min[1], max[2] - min[2]];
        var box = new JsonObject { ["origin"] = Ints(min), ["size"] = Ints(size) };
        var components = new JsonObject
        {
            ["minecraft:geometry"] = p.Model.Identifier,
            ["minecraft:material_instances"] = new JsonObject
            {
                ["*"] = new JsonObject { ["texture"] = p.TextureKey, ["render_method"] = "opaque" },
            },
            ["minecraft:collision_box"] = box,
            ["minecraft:selection_box"] = box.DeepClone(),
            ["minecraft:destructible_by_mining"] = new JsonObject { ["seconds_to_destroy"] = 1.5 },
            ["minecraft:destructible_by_explosion"] = new JsonObject { ["explosion_resistance"] = 3 },
            ["minecraft:flammable"] = new JsonObject { ["catch_chance_modifier"] = 5, ["destroy_chance_modifier"] = 20 },
            ["minecraft:map_color"] = p.Map,
        };
        if (size.Any(s => s != 16))
        {
            // Smaller than its block: light passes by it, as it does past a vanilla chest or fence.
            components["minecraft:light_dampening"] = 0;
        }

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

    private static string TerrainTextures()
    {
        var data = new JsonObject();
        foreach (var p in Pieces)
        {
            data[p.TextureKey] = new JsonObject { ["textures"] = $"textures/blocks/{p.TextureKey}" };
        }

        return JsonText.Of(new JsonObject
        {
            ["resource_pack_name"] = "furniture",
            ["texture_name"] = "atlas.terrain",
            ["padding"] = 8,
            ["num_mip_levels"] = 4,
            ["texture_data"] = data,
        });
    }

    private static Cube Wood(int x, int y, int z, int w, int h, int d, Rgba colour) => new(x, y, z, w, h, d, colour)
    {
        // Grain: a darker line every third row round the sides.
        Detail = f =>
        {
            for (var row = 1; row < h; row += 3)
            {
                f.Band(row, 1, colour.Shade(-22));
            }
        },
    };

    private static Cube[] Legs(int half, int height, int thick, Rgba colour) =>
    [
        Wood(-half, 0, -half, thick, height, thick, colour),
        Wood(half - thick, 0, -half, thick, height, thick, colour),
        Wood(-half, 0, half - thick, thick, height, thick, colour),
        Wood(half - thick, 0, half - thick, thick, height, thick, colour),
    ];

    private static Model Chair() => Model.Block("geometry.furn.oak_chair", 64, 11,
        new Bone("legs", null, [0, 0, 0], Legs(5, 6, 2, DarkOak)),
        new Bone("seat", null, [0, 6, 0], Wood(-5, 6, -5, 10, 2, 10, Oak)),
        new Bone("back", null, [0, 8, 0], Wood(-5, 8, 3, 10, 8, 2, Oak) with
        {
            Detail = f => f.OnFront(2, 2, 6, 1, DarkOak).OnFront(2, 5, 6, 1, DarkOak),
        }));

    private static Model Table() => Model.Block("geometry.furn.oak_table", 64, 12,
        new Bone("legs", null, [0, 0, 0], Legs(7, 12, 2, DarkOak)),
        new Bone("top", null, [0, 12, 0], Wood(-8, 12, -8, 16, 2, 16, Oak)));

    private static Model Bookcase()
    {
        Rgba[] spines = [Rgba.Hex("#8E2F2A"), Rgba.Hex("#2F4F8E"), Rgba.Hex("#3E7A36"), Rgba.Hex("#C9A13B"), Rgba.Hex("#5B3A78")];
        Cube Books(int y, int seed) => new(-7, y, -3, 14, 6, 6, spines[seed % spines.Length])
        {
            Detail = f =>
            {
                for (var i = 0; i < 14; i++)
                {
                    var spine = spines[(i + seed) % spines.Length];
                    var top = ((i * 7) + seed) % 3;
                    f.OnFront(i, 0, 1, top, DarkOak.Shade(-50));
                    f.OnFront(i, top, 1, 6 - top, spine.Shade(i % 2 == 0 ? 0 : -20));
                    f.OnFront(i, top + 1, 1, 1, spine.Shade(45));
                }
            },
        };
        return Model.Block("geometry.furn.bookcase", 64, 13,
            new Bone("frame", null, [0, 0, 0],
                Wood(-8, 0, -4, 1, 16, 8, DarkOak),
                Wood(7, 0, -4, 1, 16, 8, DarkOak),
                Wood(-7, 0, -4, 14, 1, 8, DarkOak),
                Wood(-7, 7, -4, 14, 1, 8, DarkOak),
                Wood(-7, 15, -4, 14, 1, 8, DarkOak),
                Wood(-7, 1, 3, 14, 14, 1, Oak)),
            new Bone("books", "frame", [0, 1, 0], Books(1, 0), Books(8, 2)));
    }

    private static Model Lamp()
    {
        var glow = Rgba.Hex("#FBE7A1");
        return Model.Block("geometry.furn.lamp", 64, 14,
            new Bone("base", null, [0, 0, 0], Cube.Centred(0, 6, 1, 6, DarkOak), Cube.Centred(1, 2, 8, 2, DarkOak)),
            new Bone("shade", "base", [0, 9, 0], Cube.Centred(9, 8, 5, 8, glow) with
            {
                Detail = f => f.Band(0, 1, glow.Shade(-25)).Band(4, 1, glow.Shade(-25)),
            }));
    }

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
