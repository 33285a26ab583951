/*
 * Reads a packaged archive into a list of preview subjects, one resource pack root at a time. Read
 * finds the roots by their manifests, loads the root's display names, builds a creature per client
 * entity file and then adds a glass arrangement if the root has glass textures. Creature and Glass
 * turn a PreviewException into a placeholder, while one raised elsewhere ends the whole read. The
 * open archive is passed through the helpers and counts the bytes they unpack, so files read again
 * for another creature count again towards its limit.
 */
using System.Numerics;
using System.Text.Json;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// What a packaged archive adds, read from its resource packs as the game would: each client
/// entity's geometry, texture, walk and name (from the pack's English <c>.lang</c>), and, for a
/// pack that only retextures glass, a few of its glass blocks and panes. A problem with one
/// creature makes that creature a placeholder; a problem with the archive, the whole list one.
/// </summary>
public static class PackPreviews
{
    /// <summary>The glass colours an arrangement takes, by texture suffix, in the order they stand.</summary>
    private static readonly string[] GlassColours = ["", "_light_blue", "_red"];

    /// <summary>
    /// The archive is closed on return, so creatures are built inside the loop and not lazily. The
    /// list returned has at least one subject, though it may hold nothing but placeholders.
    /// </summary>
    public static IReadOnlyList<PreviewSubject> Read(byte[] archive)
    {
        using var pack = PackArchive.Open(archive);
        var subjects = new List<PreviewSubject>();
        foreach (var root in ResourceRoots(pack))
        {
            // This runs outside the catch in Creature, so a names file that is there but cannot be
            // read ends the whole read.
            var names = Names(pack, root);
            var creatures = new List<(int Order, PreviewSubject Subject)>();
            // Sorting by name makes the result independent of the order inside the zip. It also
            // settles ties: OrderBy is stable, so creatures without a listed name stay in file
            // order.
            foreach (var entity in pack.Names.Where(n => InFolder(n, root + "entity/") && n.EndsWith(".json", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
            {
                // Checked before building, and counts subjects from earlier roots and placeholders
                // as well, so the first entity file past the limit is refused before any work is
                // spent on it.
                if (subjects.Count + creatures.Count == PreviewLimits.MaxSubjects)
                {
                    throw new PreviewException($"the archive adds more than {PreviewLimits.MaxSubjects} creatures");
                }

                creatures.Add(Creature(pack, root, entity, names));
            }

            // In the order the pack names them, as its own texts list them.
            subjects.AddRange(creatures.OrderBy(c => c.Order).Select(c => c.Subject));

            // Tried for each resource root, whether or not it has creatures; null means it holds
            // none of the glass textures looked for.
            if (Glass(pack, root) is { } glass)
            {
                subjects.Add(glass);
            }
        }

        return subjects.Count > 0 ? subjects : throw new PreviewException("the archive adds no creature or block to show");
    }

    /// <summary>The folders (with their trailing slash, or "" at the top) whose manifest declares resources.</summary>
    private static List<string> ResourceRoots(PackArchive pack)
    {
        var roots = new List<string>();
        // Accepts a manifest at the top or at any folder depth, so one archive can yield several
        // roots.
        foreach (var manifest in pack.Names.Where(n => n.Equals("manifest.json", StringComparison.OrdinalIgnoreCase) || n.EndsWith("/manifest.json", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            using var json = pack.ReadJson(manifest);
            // The kinds are tested before each access because TryGetProperty and EnumerateArray
            // throw on a value of another kind. A manifest of an unexpected shape is passed over,
            // but one that is not valid JSON ends the read.
            if (json.RootElement.ValueKind == JsonValueKind.Object
                && json.RootElement.TryGetProperty("modules", out var modules) && modules.ValueKind == JsonValueKind.Array
                && modules.EnumerateArray().Any(m => m.ValueKind == JsonValueKind.Object && m.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == "resources"))
            {
                // Cutting off the file name leaves the prefix other paths are joined to:
                // "packs/a/manifest.json" gives "packs/a/", and "manifest.json" gives "".
                roots.Add(manifest[..^"manifest.json".Length]);
            }
        }

        return roots;
    }

    /// <summary>
    /// A plain prefix test, so files in subfolders match too. The folder needs its trailing slash,
    /// or "entity" would also match "entity_old/".
    /// </summary>
    private static bool InFolder(string name, string folder) => name.StartsWith(folder, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Order is the position of the creature's name in the names list, or int.MaxValue when it has
    /// none or could not be built, which sorts it after the named ones.
    /// </summary>
    private static (int Order, PreviewSubject Subject) Creature(PackArchive pack, string root, string file, List<KeyValuePair<string, string>> names)
    {
        // Names the placeholder, since a failure can come before the identifier is read:
        // "entity/cow.entity.json" gives "cow".
        var fallback = Path.GetFileNameWithoutExtension(file).Replace(".entity", string.Empty, StringComparison.Ordinal);
        try
        {
            using var json = pack.ReadJson(file);
            var description = Description(json.RootElement);
            var id = Text(description, "identifier");
            var key = $"entity.{id}.name";
            // The first entry wins when a key is repeated, and -1 means the pack gives no name;
            // the identifier is then shown instead.
            var order = names.FindIndex(p => p.Key == key);
            var geometryId = Default(description, "geometry");
            var texturePath = Default(description, "textures");
            var geometry = FindGeometry(pack, root, geometryId);
            // The geometry has to be found first because the texture's size is checked against it.
            // The entity gives the path without its extension.
            var texture = Texture(pack, root + texturePath + ".png", geometry);
            WalkAnimation? walk = null;
            string? walkProblem = null;
            // With no walk entry, or one that is not a string, the creature stands still and no
            // problem is recorded.
            if (description.TryGetProperty("animations", out var animations) && animations.ValueKind == JsonValueKind.Object
                && animations.TryGetProperty("walk", out var walkId) && walkId.ValueKind == JsonValueKind.String)
            {
                // A walk that cannot be read costs the walk only: the creature still stands there.
                try
                {
                    walk = FindWalk(pack, root, walkId.GetString()!);
                }
                catch (PreviewException ex)
                {
                    walkProblem = $"{file}: its walk: {ex.Message}";
                }
            }

            var name = order >= 0 ? names[order].Value : id;
            return (order >= 0 ? order : int.MaxValue, new PreviewSubject(name, new PreviewModel(name, geometry, texture, walk), walkProblem));
        }
        catch (PreviewException ex)
        {
            return (int.MaxValue, PreviewSubject.Placeholder(fallback, $"{file}: {ex.Message}"));
        }
    }

    /// <summary>
    /// The element returned belongs to the caller's JsonDocument and can be read only until that is
    /// disposed. The version must be one of two exact strings; a number is refused.
    /// </summary>
    private static JsonElement Description(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format_version", out var version) || version.ValueKind != JsonValueKind.String
            || version.GetString() is not ("1.8.0" or "1.10.0"))
        {
            throw new PreviewException("client entity format is not 1.8.0 or 1.10.0");
        }

        return root.TryGetProperty("minecraft:client_entity", out var entity) && entity.ValueKind == JsonValueKind.Object
            && entity.TryGetProperty("description", out var description) && description.ValueKind == JsonValueKind.Object
            ? description
            : throw new PreviewException("no minecraft:client_entity description");
    }

    /// <summary>The "default" of a map of the description, or its only entry.</summary>
    private static string Default(JsonElement description, string map)
    {
        if (description.TryGetProperty(map, out var entries) && entries.ValueKind == JsonValueKind.Object)
        {
            // With no "default" the first entry is taken, even if there are several. An empty map
            // gives an undefined element, which fails the string test below and ends in the
            // exception.
            var chosen = entries.TryGetProperty("default", out var d) ? d : entries.EnumerateObject().Select(p => p.Value).FirstOrDefault();
            // The value may become part of a path in the archive, so a ".." segment is refused, as
            // is an empty value or one over 256 characters.
            if (chosen.ValueKind == JsonValueKind.String && chosen.GetString() is { Length: > 0 and <= 256 } value && !value.Split('/').Contains(".."))
            {
                return value;
            }
        }

        throw new PreviewException($"the client entity names no {map}");
    }

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 and <= 256 } s
            ? s
            : throw new PreviewException($"'{name}' is missing");

    /// <summary>
    /// Goes through the model files in name order and stops at the first with exactly this
    /// identifier. A file that is not valid JSON ahead of the match ends the search with an
    /// exception, so the creature becomes a placeholder.
    /// </summary>
    private static Geometry FindGeometry(PackArchive pack, string root, string id)
    {
        foreach (var file in pack.Names.Where(n => InFolder(n, root + "models/") && n.EndsWith(".json", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            using var json = pack.ReadJson(file);
            if (GeometryReader.Read(json).FirstOrDefault(g => g.Identifier == id) is { } found)
            {
                return found;
            }
        }

        throw new PreviewException($"no geometry {id}");
    }

    /// <summary>
    /// The first file holding the key decides: if its walk cannot be read, later files are not
    /// tried, and Creature records the problem and keeps the creature standing.
    /// </summary>
    private static WalkAnimation FindWalk(PackArchive pack, string root, string id)
    {
        foreach (var file in pack.Names.Where(n => InFolder(n, root + "animations/") && n.EndsWith(".json", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            using var json = pack.ReadJson(file);
            if (json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty("animations", out var all)
                && all.ValueKind == JsonValueKind.Object && all.TryGetProperty(id, out _))
            {
                return WalkAnimation.Read(json, id);
            }
        }

        throw new PreviewException($"no animation {id}");
    }

    /// <summary>The texture, which must be the geometry's size or a whole multiple of it in both directions.</summary>
    private static ModelTexture Texture(PackArchive pack, string path, Geometry geometry)
    {
        if (!pack.Contains(path))
        {
            throw new PreviewException($"the texture {path} is missing");
        }

        var texture = PngImage.Decode(pack.Read(path));
        // Integer division, so the products below catch a remainder. For a 64x32 model, 128x64
        // gives scale 2 and passes; a width of 100 gives 1 and fails as 64 is not 100; a width of
        // 32 gives 0.
        var scale = texture.Width / geometry.TextureWidth;
        if (scale < 1 || texture.Width != scale * geometry.TextureWidth || texture.Height != scale * geometry.TextureHeight)
        {
            throw new PreviewException($"the texture {path} is {texture.Width}x{texture.Height} for a {geometry.TextureWidth}x{geometry.TextureHeight} model");
        }

        return texture;
    }

    /// <summary>The English names the pack gives, by key, in the file's order.</summary>
    private static List<KeyValuePair<string, string>> Names(PackArchive pack, string root)
    {
        // A list and not a dictionary, because Creature uses an entry's index as the sort order. A
        // pack without the file gets an empty list.
        var names = new List<KeyValuePair<string, string>>();
        var file = root + "texts/en_US.lang";
        if (!pack.Contains(file))
        {
            return names;
        }

        foreach (var line in System.Text.Encoding.UTF8.GetString(pack.Read(file)).ReplaceLineEndings("\n").Split('\n'))
        {
            // Everything from the first # is dropped, then the first = splits key from value, so a
            // value may itself contain =. Lines with no = or nothing before it are skipped.
            var text = line.Split('#', 2)[0].Trim();
            if (text.IndexOf('=', StringComparison.Ordinal) is var eq and > 0)
            {
                names.Add(new(text[..eq], text[(eq + 1)..].Trim()));
            }
        }

        return names;
    }

    /// <summary>
    /// Blocks of the first glass colours the pack retextures, side by side, and a pane of each of
    /// the first two standing on them, from one strip of the pack's own pictures.
    /// </summary>
    private static PreviewSubject? Glass(PackArchive pack, string root)
    {
        // Keeps the order of the colour list. The count found, 1 to 3, sets the width of the
        // arrangement and where the edge tiles start in the strip.
        var colours = GlassColours.Where(c => pack.Contains($"{root}textures/blocks/glass{c}.png")).ToList();
        if (colours.Count == 0)
        {
            return null;
        }

        const string Name = "Glass blocks and panes";
        try
        {
            var tiles = colours.Select(c => PngImage.Decode(pack.Read($"{root}textures/blocks/glass{c}.png"))).ToList();
            var edges = colours.Select(c => pack.Contains($"{root}textures/blocks/glass_pane_top{c}.png") ? PngImage.Decode(pack.Read($"{root}textures/blocks/glass_pane_top{c}.png")) : null).ToList();
            // A missing edge picture is null here and does not match the pattern, so only pictures
            // that were found are measured. Atlas depends on this check.
            if (tiles.Concat(edges).Any(t => t is { Width: not 16 } or { Height: not 16 }))
            {
                throw new PreviewException("a glass texture is not 16x16");
            }

            // The strip holds n faces followed by n edges, so the edge of colour i is tile n + i.
            // A missing edge is filled with that colour's face to keep the positions in step.
            var atlas = Atlas([.. tiles, .. edges.Select((e, i) => e ?? tiles[i])]);
            var cubes = new List<GeometryCube>();
            var n = colours.Count;
            for (var i = 0; i < n; i++)
            {
                // Subtracting half the row's width centres it on x = 0: three blocks start at -24,
                // -8 and 8 and end at 24.
                cubes.Add(Block(new Vector3((i * 16) - (n * 8), 0, -8), new Vector3(16, 16, 16), Tile(i, 0, 16), Tile(i, 0, 16)));
            }

            for (var i = 0; i < Math.Min(2, n); i++)
            {
                // Starts at height 16, on top of the block of the same colour, and is 2 deep
                // around z = 0. Its narrow sides use columns 7 and 8 of the edge tile.
                cubes.Add(Block(new Vector3((i * 16) - (n * 8), 16, -1), new Vector3(16, 16, 2), Tile(i, 0, 16), Tile(n + i, 7, 2)));
            }

            // The texture size given is the strip's own, so face rects are in strip pixels with no
            // scaling.
            var geometry = new Geometry("geometry.glass.arrangement", atlas.Width, 16, [new GeometryBone("glass", null, Vector3.Zero, Vector3.Zero, cubes)]);
            return new PreviewSubject(Name, new PreviewModel(Name, geometry, atlas, null), null);
        }
        catch (PreviewException ex)
        {
            return PreviewSubject.Placeholder(Name, $"{root}textures/blocks: {ex.Message}");
        }
    }

    /// <summary>A face's rect within tile <paramref name="tile"/> of the strip: columns from <paramref name="column"/>, <paramref name="width"/> wide.</summary>
    private static FaceRect Tile(int tile, int column, int width) => new(new Vector2((tile * 16) + column, 0), new Vector2(width, 16));

    /// <summary>A block, or a pane: its broad faces from <paramref name="face"/>, its narrow sides from the pane edge <paramref name="edge"/>, its top and bottom from the frame.</summary>
    private static GeometryCube Block(Vector3 origin, Vector3 size, FaceRect face, FaceRect edge) =>
        new(origin, size, 0, false, origin, Vector3.Zero, new FaceUv(new Dictionary<CubeFace, FaceRect>
        {
            [CubeFace.North] = face,
            [CubeFace.South] = face,
            [CubeFace.East] = size.Z < 16 ? edge with { Size = edge.Size with { X = size.Z } } : face,
            [CubeFace.West] = size.Z < 16 ? edge with { Size = edge.Size with { X = size.Z } } : face,
            [CubeFace.Up] = size.Z < 16 ? face with { Size = new Vector2(size.X, size.Z) } : face,
            [CubeFace.Down] = size.Z < 16 ? face with { Size = new Vector2(size.X, size.Z) } : face,
        }));

    /// <summary>
    /// Every tile must be 16x16 with 4 bytes a pixel, as the copy assumes it.
    /// </summary>
    private static ModelTexture Atlas(IReadOnlyList<ModelTexture> tiles)
    {
        var width = 16 * tiles.Count;
        var pixels = new byte[width * 16 * 4];
        for (var t = 0; t < tiles.Count; t++)
        {
            for (var y = 0; y < 16; y++)
            {
                // One tile row is 16 pixels of 4 bytes, or 64 bytes. In a strip 96 wide, row 2 of
                // tile 1 lands at (2 * 96 + 16) * 4 = 832.
                tiles[t].Pixels.AsSpan(y * 64, 64).CopyTo(pixels.AsSpan(((y * width) + (t * 16)) * 4));
            }
        }

        return new ModelTexture(width, 16, pixels);
    }
}
