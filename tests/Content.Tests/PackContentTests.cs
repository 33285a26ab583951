using System.Text.Json.Nodes;
using SkiaSharp;

namespace AddonCatalogue.Content.Tests;

/// <summary>What the validators do not look at: whether each pack holds what a player expects of it.</summary>
public sealed class PackContentTests
{
    public static TheoryData<string> CreatureArchives => ["dfxefcrat.mcaddon", "Tbdsamonst.mcaddon"];

    private static IEnumerable<JsonObject> ClientEntities(PackFiles rp) =>
        rp.JsonUnder("entity/").Select(e => e.Json["minecraft:client_entity"]!["description"]!.AsObject());

    private static Dictionary<string, JsonObject> Geometries(PackFiles rp) =>
        rp.JsonUnder("models/").SelectMany(g => g.Json["minecraft:geometry"]!.AsArray())
            .ToDictionary(g => g!["description"]!["identifier"]!.GetValue<string>(), g => g!.AsObject());

    private static int[] Ints(JsonNode? array) => [.. array!.AsArray().Select(v => (int)v!.GetValue<double>())];

    private static List<(int[] Origin, int[] Size)> Cubes(JsonObject geometry) =>
        [.. geometry["bones"]!.AsArray().SelectMany(b => b!["cubes"]!.AsArray()).Select(c => (Ints(c!["origin"]), Ints(c["size"])))];

    /// <summary>Each mob of a creature archive: its id, its components, its <c>minecraft:scale</c> and its model.</summary>
    private static IEnumerable<(string Id, JsonNode Components, double Scale, JsonObject Model)> Mobs(string archive)
    {
        var (bp, rp) = PackFiles.Pair(archive);
        var geometries = Geometries(rp);
        var models = ClientEntities(rp).ToDictionary(c => c["identifier"]!.GetValue<string>(), c => geometries[c["geometry"]!["default"]!.GetValue<string>()]);
        return bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!).Select(entity =>
        {
            var id = entity["description"]!["identifier"]!.GetValue<string>();
            var components = entity["components"]!;
            return (id, components, components["minecraft:scale"]?["value"]!.GetValue<double>() ?? 1, models[id]);
        });
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public void Every_png_decodes(string archive)
    {
        foreach (var (name, bytes) in Repo.Entries(archive).Where(e => e.Key.EndsWith(".png", StringComparison.Ordinal)))
        {
            using var image = SKBitmap.Decode(bytes);
            Assert.True(image is { Width: > 0, Height: > 0 }, $"{archive}/{name} does not decode");
        }
    }

    [Theory]
    [InlineData("dfxefcrat.mcaddon")]
    [InlineData("Sedivv.mcaddon")]
    [InlineData("Tbdsamonst.mcaddon")]
    [InlineData("furn.mcpack")]
    public void Every_texture_referenced_exists_and_every_texture_is_referenced(string archive)
    {
        var (_, rp) = PackFiles.Pair(archive);
        var referenced = ClientEntities(rp).SelectMany(d => d["textures"]!.AsObject().Select(t => t.Value!.GetValue<string>())).ToList();
        if (rp.Has("textures/terrain_texture.json"))
        {
            referenced.AddRange(rp.Json("textures/terrain_texture.json")["texture_data"]!.AsObject().Select(t => t.Value!["textures"]!.GetValue<string>()));
        }

        Assert.All(referenced, t => Assert.True(rp.Has(t + ".png"), $"{archive}: {t}.png is referenced but missing"));
        var files = rp.Paths.Where(p => p.StartsWith("textures/", StringComparison.Ordinal) && p.EndsWith(".png", StringComparison.Ordinal));
        Assert.Equal(files.Order(StringComparer.Ordinal), referenced.Select(t => t + ".png").Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("dfxefcrat.mcaddon")]
    [InlineData("Sedivv.mcaddon")]
    [InlineData("Tbdsamonst.mcaddon")]
    [InlineData("furn.mcpack")]
    public void A_models_texture_has_the_size_its_geometry_declares(string archive)
    {
        var (bp, rp) = PackFiles.Pair(archive);
        var geometries = Geometries(rp);
        var pairs = ClientEntities(rp).Select(d => (Geometry: d["geometry"]!["default"]!.GetValue<string>(), Texture: d["textures"]!["default"]!.GetValue<string>()))
            .Concat(bp.JsonUnder("blocks/").Select(b => b.Json["minecraft:block"]!["components"]!).Select(c => (
                Geometry: c["minecraft:geometry"]!.GetValue<string>(),
                Texture: rp.Json("textures/terrain_texture.json")["texture_data"]![c["minecraft:material_instances"]!["*"]!["texture"]!.GetValue<string>()]!["textures"]!.GetValue<string>())));
        foreach (var (geometry, texture) in pairs)
        {
            var description = geometries[geometry]["description"]!;
            using var image = SKBitmap.Decode(rp.Bytes(texture + ".png"));
            Assert.True(
                (image.Width, image.Height) == (description["texture_width"]!.GetValue<int>(), description["texture_height"]!.GetValue<int>()),
                $"{archive}: {texture}.png is {image.Width}x{image.Height}, {geometry} declares {description["texture_width"]}x{description["texture_height"]}");
        }
    }

    [Theory]
    [MemberData(nameof(CreatureArchives))]
    public void Each_mob_has_its_own_model_texture_animations_loot_spawn_egg_and_names(string archive)
    {
        var (bp, rp) = PackFiles.Pair(archive);
        var clients = ClientEntities(rp).ToList();
        var geometries = Geometries(rp);
        var lang = rp.Lang();
        var animations = rp.JsonUnder("animations/").SelectMany(a => a.Json["animations"]!.AsObject()).ToDictionary(a => a.Key, a => a.Value!);

        Assert.Equal(clients.Count, clients.Select(c => c["geometry"]!["default"]!.GetValue<string>()).Distinct().Count());
        Assert.Equal(clients.Count, clients.Select(c => c["textures"]!["default"]!.GetValue<string>()).Distinct().Count());

        // Not one shape recoloured: no two models are the same boxes.
        var shapes = geometries.Values.Select(g => string.Join(';', g["bones"]!.AsArray().SelectMany(b => b!["cubes"]!.AsArray())
            .Select(c => $"{c!["origin"]!.ToJsonString()}{c["size"]!.ToJsonString()}")));
        Assert.Equal(geometries.Count, shapes.Distinct().Count());

        foreach (var client in clients)
        {
            var id = client["identifier"]!.GetValue<string>();
            var bones = geometries[client["geometry"]!["default"]!.GetValue<string>()]["bones"]!.AsArray().Select(b => b!["name"]!.GetValue<string>()).ToHashSet();
            var own = client["animations"]!.AsObject().Select(a => a.Value!.GetValue<string>()).ToList();
            Assert.Contains(own, a => a.Contains(id.Split(':')[1], StringComparison.Ordinal));
            foreach (var name in own)
            {
                Assert.True(animations.ContainsKey(name), $"{id}: animation {name} is not defined");
                var moved = animations[name]["bones"]!.AsObject().Select(b => b.Key);
                Assert.All(moved, b => Assert.True(bones.Contains(b), $"{id}: {name} moves bone {b}, which its model lacks"));
            }

            Assert.NotNull(client["spawn_egg"]);
            Assert.True(lang.ContainsKey($"entity.{id}.name"), $"{id}: no entity name in en_US.lang");
            Assert.True(lang.ContainsKey($"item.spawn_egg.entity.{id}.name"), $"{id}: no spawn egg name in en_US.lang");
        }

        var entities = bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!).ToList();
        var tables = entities.Select(e => e["components"]!["minecraft:loot"]!["table"]!.GetValue<string>()).ToList();
        Assert.Equal(entities.Count, tables.Distinct().Count());
        Assert.All(tables, t => Assert.True(bp.Has(t), $"{archive}: loot table {t} is missing"));
        Assert.Equal(
            clients.Select(c => c["identifier"]!.GetValue<string>()).Order(StringComparer.Ordinal),
            entities.Select(e => e["description"]!["identifier"]!.GetValue<string>()).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The game grows the collision box with the model by <c>minecraft:scale</c>, so the box is given
    /// at the model's own size: scaled twice, a big mob's hit box would stand far above its head.
    /// </summary>
    [Theory]
    [MemberData(nameof(CreatureArchives))]
    public void A_mobs_collision_box_is_as_tall_as_its_model_and_no_wider(string archive)
    {
        var wrong = new List<string>();
        foreach (var (id, components, scale, model) in Mobs(archive))
        {
            var box = components["minecraft:collision_box"]!;
            var cubes = Cubes(model);
            double Extent(int axis) => (cubes.Max(c => c.Origin[axis] + c.Size[axis]) - cubes.Min(c => c.Origin[axis])) * scale / 16;
            var (tall, wide) = (cubes.Max(c => c.Origin[1] + c.Size[1]) * scale / 16, Math.Max(Extent(0), Extent(2)));

            var (height, width) = (box["height"]!.GetValue<double>() * scale, box["width"]!.GetValue<double>() * scale);
            if (Math.Abs(height - tall) > 0.1 * scale || width > wide + 0.1)
            {
                wrong.Add($"{id}: box {width:0.##} x {height:0.##} blocks in the game, model {wide:0.##} wide and {tall:0.##} tall");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Theory]
    [MemberData(nameof(CreatureArchives))]
    public void Every_mob_not_born_of_another_spawns_by_its_own_rule(string archive)
    {
        var (bp, _) = PackFiles.Pair(archive);
        var entities = bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!.ToJsonString()).ToList();
        var ids = bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!["description"]!["identifier"]!.GetValue<string>()).ToList();
        var born = ids.Where(id => entities.Any(e => e.Contains($"\"spawn_entity\":\"{id}\"", StringComparison.Ordinal) || e.Contains($"\"into\":\"{id}\"", StringComparison.Ordinal)));
        var ruled = bp.JsonUnder("spawn_rules/").Select(r => r.Json["minecraft:spawn_rules"]!["description"]!["identifier"]!.GetValue<string>());

        Assert.Equal(ids.Except(born).Order(StringComparer.Ordinal), ruled.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The game culls a mob once its visible bounds leave the screen, and does not grow them with
    /// <c>minecraft:scale</c>: they must hold the model at the size it is drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(CreatureArchives))]
    public void A_mobs_visible_bounds_hold_its_model_at_its_scale(string archive)
    {
        var wrong = new List<string>();
        foreach (var (id, _, scale, model) in Mobs(archive))
        {
            var d = model["description"]!;
            var cubes = Cubes(model);
            var reach = cubes.Max(c => new[] { 0, 2 }.Max(a => Math.Max(Math.Abs(c.Origin[a]), Math.Abs(c.Origin[a] + c.Size[a])))) * scale / 16;
            var top = cubes.Max(c => c.Origin[1] + c.Size[1]) * scale / 16;
            var (width, height, centre) = (d["visible_bounds_width"]!.GetValue<double>(), d["visible_bounds_height"]!.GetValue<double>(), d["visible_bounds_offset"]![1]!.GetValue<double>());
            if (width / 2 < reach || centre - (height / 2) > 0 || centre + (height / 2) < top)
            {
                wrong.Add($"{id} at scale {scale}: {reach:0.##} blocks out and {top:0.##} tall, bounds {width} wide, {centre - (height / 2):0.##} to {centre + (height / 2):0.##} high");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void The_Giant_Horrors_collision_box_takes_in_its_arms()
    {
        var (_, components, _, model) = Mobs("Tbdsamonst.mcaddon").Single(m => m.Id == "horror:giant");
        var cubes = Cubes(model);
        var span = cubes.Max(c => c.Origin[0] + c.Size[0]) - cubes.Min(c => c.Origin[0]);
        var width = components["minecraft:collision_box"]!["width"]!.GetValue<double>();
        Assert.True(width * 16 >= span - 1, $"the box is {width * 16:0.#} model units wide, the arms span {span}");
    }

    // The game's sound events, as the pinned vanilla data lists them.
    private static readonly Lazy<HashSet<string>> GameSounds = new(() =>
    {
        var list = Path.Combine(Repo.Validators, "node_modules", "bc-minecraft-bedrock-vanilla-data", "lib", "src", "Lib", "Vanilla", "ResourcePack", "sounds.js");
        NodeTool.RequireInstall();
        return [.. System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(list), "\"([a-z0-9_.]+)\"").Select(m => m.Groups[1].Value)];
    });

    /// <summary>
    /// Every sound a mob plays is an event under its own entry in sounds.json (hurt and death always, and
    /// what its components name, such as the sound of laying an egg), and every event borrows a sound the game has.
    /// </summary>
    [Theory]
    [MemberData(nameof(CreatureArchives))]
    public void Every_sound_a_mob_plays_is_under_its_entry_and_is_one_the_game_has(string archive)
    {
        var (bp, rp) = PackFiles.Pair(archive);
        var entries = rp.Json("sounds.json")["entity_sounds"]!["entities"]!.AsObject();
        var wrong = new List<string>();
        foreach (var entity in bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!))
        {
            var id = entity["description"]!["identifier"]!.GetValue<string>();
            var events = entries[id]?["events"]?.AsObject();
            var named = entity.ToJsonString().Split("\"spawn_sound\":\"").Skip(1).Select(t => t[..t.IndexOf('"', StringComparison.Ordinal)]);
            wrong.AddRange(new[] { "hurt", "death" }.Concat(named).Where(e => events?[e] is null).Select(e => $"{id} plays \"{e}\", which its entry in sounds.json lacks"));
            wrong.AddRange((events ?? []).Where(e => !GameSounds.Value.Contains(e.Value!.GetValue<string>())).Select(e => $"{id}: {e.Key} borrows {e.Value}, which the game does not have"));
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    // The biomes the game builds villages in, with their tags as the game's biome files give them.
    public static TheoryData<string, string> VillageBiomes => new()
    {
        { "plains", "animal,monster,overworld,plains,bee_habitat" },
        { "sunflower_plains", "animal,monster,mutated,overworld,plains,bee_habitat" },
        { "desert", "desert,monster,overworld" },
        { "savanna", "animal,monster,overworld,savanna" },
        { "taiga", "animal,forest,monster,overworld,taiga" },
        { "cold_taiga", "animal,cold,forest,monster,overworld,taiga" },
        { "ice_plains", "frozen,ice,ice_plains,overworld" },
        { "meadow", "mountains,monster,overworld,meadow,bee_habitat" },
    };

    [Theory]
    [MemberData(nameof(VillageBiomes))]
    public void The_Rake_spawns_in_every_biome_a_village_stands_in(string biome, string tags)
    {
        var (bp, _) = PackFiles.Pair("Tbdsamonst.mcaddon");
        var filter = bp.Json("spawn_rules/rake.json")["minecraft:spawn_rules"]!["conditions"]![0]!["minecraft:biome_filter"]!["any_of"]!.AsArray();
        var wanted = filter.Select(f => f!["value"]!.GetValue<string>()).ToList();
        Assert.True(wanted.Intersect(tags.Split(',')).Any(), $"{biome} ({tags}) has none of the Rake's biome tags {string.Join(", ", wanted)}");
    }

    [Fact]
    public void Xenocraft_has_the_three_robots_the_queen_her_egg_and_the_parasite_it_hatches()
    {
        var (bp, _) = PackFiles.Pair("dfxefcrat.mcaddon");
        var ids = bp.JsonUnder("entities/").Select(e => e.Json["minecraft:entity"]!["description"]!["identifier"]!.GetValue<string>());
        Assert.Equal(["xeno:egg", "xeno:parasite", "xeno:queen", "xeno:restless_robot", "xeno:robot", "xeno:runner_robot"], ids.Order(StringComparer.Ordinal));
        Assert.Contains("\"spawn_entity\":\"xeno:egg\"", bp.Json("entities/queen.json").ToJsonString(), StringComparison.Ordinal);
        Assert.Contains("\"into\":\"xeno:parasite\"", bp.Json("entities/egg.json").ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_Rake_heads_for_villages_and_every_horror_mob_borrows_fitting_game_sounds()
    {
        var (bp, rp) = PackFiles.Pair("Tbdsamonst.mcaddon");
        Assert.NotNull(bp.Json("entities/rake.json")["minecraft:entity"]!["components"]!["minecraft:behavior.move_to_village"]);
        var sounds = rp.Json("sounds.json")["entity_sounds"]!["entities"]!.AsObject();
        Assert.Equal(["horror:giant", "horror:rake", "horror:werewolf"], sounds.Select(s => s.Key).Order(StringComparer.Ordinal));
        Assert.All(sounds, s => Assert.True(s.Value!["events"]!["hurt"] is not null && s.Value["events"]!["death"] is not null, s.Key));
    }

    [Fact]
    public void Furniture_collides_where_its_model_is_lets_light_by_and_is_named_in_the_language_file()
    {
        var (bp, rp) = PackFiles.Pair("furn.mcpack");
        var geometries = Geometries(rp);
        var lang = rp.Lang();
        foreach (var (path, json) in bp.JsonUnder("blocks/"))
        {
            var block = json["minecraft:block"]!;
            var id = block["description"]!["identifier"]!.GetValue<string>();
            var components = block["components"]!;
            var cubes = Cubes(geometries[components["minecraft:geometry"]!.GetValue<string>()]);
            int[] min = [.. Enumerable.Range(0, 3).Select(i => cubes.Min(c => c.Origin[i]))];
            int[] size = [.. Enumerable.Range(0, 3).Select(i => cubes.Max(c => c.Origin[i] + c.Size[i]) - min[i])];

            foreach (var box in new[] { "minecraft:collision_box", "minecraft:selection_box" })
            {
                Assert.Equal(
                    $"{box} origin [{string.Join(", ", min)}] size [{string.Join(", ", size)}]",
                    $"{box} origin [{string.Join(", ", Ints(components[box]!["origin"]))}] size [{string.Join(", ", Ints(components[box]!["size"]))}]");
            }

            // A block that does not fill its space must let light by, or it casts a whole block's shadow.
            if (size.Any(s => s != 16))
            {
                Assert.True(components["minecraft:light_dampening"]?.GetValue<int>() == 0, $"{path}: a model smaller than a block that dampens light");
            }

            Assert.True(lang.TryGetValue($"tile.{id}.name", out var name) && name.Length > 0, $"{path}: no tile.{id}.name in en_US.lang");
        }
    }

    // A few of the game's own shaped recipes over the furniture's ingredients, which ours must not repeat.
    public static TheoryData<string, string> GameRecipes => new()
    {
        { "bookshelf", "PPP|BBB|PPP" }, { "chest", "PPP|P P|PPP" }, { "crafting table", "PP|PP" }, { "fence", "PSP|PSP" },
        { "fence gate", "SPS|SPS" }, { "ladder", "S S|SSS|S S" }, { "sign", "PPP|PPP| S " }, { "door", "PP|PP|PP" },
        { "trapdoor", "PPP|PPP" }, { "stairs", "P  |PP |PPP" }, { "pickaxe", "PPP| S | S " }, { "torch", "G|S" },
    };

    [Theory]
    [MemberData(nameof(GameRecipes))]
    public void No_furniture_recipe_repeats_a_game_recipe(string gameRecipe, string pattern)
    {
        var (bp, _) = PackFiles.Pair("furn.mcpack");
        var ours = bp.JsonUnder("recipes/").Select(r => r.Json["minecraft:recipe_shaped"]!)
            .Select(r => (Id: r["description"]!["identifier"]!.GetValue<string>(), Pattern: string.Join('|', r["pattern"]!.AsArray().Select(l => l!.GetValue<string>().TrimEnd())))).ToList();
        var trimmed = string.Join('|', pattern.Split('|').Select(l => l.TrimEnd()));
        var copies = ours.Where(r => r.Pattern == trimmed).Select(r => r.Id).ToList();
        Assert.True(copies.Count == 0, $"{string.Join(", ", copies)} repeats the game's {gameRecipe} recipe");
        Assert.Equal(ours.Count, ours.Select(r => r.Pattern).Distinct().Count());
    }

    /// <summary>The first game version that ships each script API version a pack may declare.</summary>
    [Theory]
    [InlineData("@minecraft/server", "2.6.0", 1, 26, 10)]
    public void A_script_pack_asks_for_the_game_that_first_has_its_script_api(string module, string version, int major, int minor, int patch)
    {
        var scripted = Repo.Archives.SelectMany(PackFiles.Of)
            .Where(p => p.Manifest["dependencies"]?.AsArray().Any(d => d!["module_name"]?.GetValue<string>() == module && d["version"]!.GetValue<string>() == version) == true)
            .ToList();
        Assert.NotEmpty(scripted);
        Assert.All(scripted, p => Assert.Equal([major, minor, patch], Ints(p.Manifest["header"]!["min_engine_version"])));
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public void No_file_is_newer_than_its_packs_min_engine_version_and_the_packs_of_an_archive_agree(string archive)
    {
        var packs = PackFiles.Of(archive);
        var engines = packs.Select(p => new Version(string.Join('.', Ints(p.Manifest["header"]!["min_engine_version"])))).ToList();
        Assert.Single(engines.Distinct());
        foreach (var (pack, engine) in packs.Zip(engines))
        {
            foreach (var (path, json) in pack.JsonUnder("").Where(f => f.Json is JsonObject o && o["format_version"] is JsonValue v && v.TryGetValue<string>(out _)))
            {
                var format = new Version(json["format_version"]!.GetValue<string>());
                Assert.True(format <= engine, $"{archive}/{pack.Folder}{path}: format {format} is newer than min_engine_version {engine}");
            }
        }
    }

    [Fact]
    public void The_glass_pack_keeps_clean_glass_and_pane_textures_for_every_colour()
    {
        var pack = Assert.Single(PackFiles.Of("Bigglassmo.mcpack"));
        string[] colours = ["", "_white", "_orange", "_magenta", "_light_blue", "_yellow", "_lime", "_pink", "_gray", "_silver", "_cyan", "_purple", "_blue", "_brown", "_green", "_red", "_black"];
        var expected = colours.SelectMany(c => new[] { $"textures/blocks/glass{c}.png", $"textures/blocks/glass_pane_top{c}.png" }).Order(StringComparer.Ordinal);
        Assert.Equal(expected, pack.Paths.Where(p => p.StartsWith("textures/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));

        using var clear = SKBitmap.Decode(pack.Bytes("textures/blocks/glass.png"));
        Assert.Equal(0, clear.GetPixel(8, 12).Alpha);
        Assert.Equal(255, clear.GetPixel(0, 0).Alpha);
    }
}
