/*
 * Checks how geometry JSON and resource-pack archives become preview models. The first tests load
 * fixture files through PreviewFixtures and compare posed corners, or the texture coordinates of a
 * face found by its normal, with numbers worked out by hand. The skin test builds the player model
 * straight from code. The archive tests put a pack together in memory from the JSON that Bone and
 * Thing write, hand its bytes to PackPreviews.Read, and look at the model or the problem text that
 * comes back.
 */
using System.Numerics;
using System.Text;
using AddonCatalogue.App.Previews;

namespace AddonCatalogue.App.Tests.Previews;

/// <summary>The geometry reader and the model it builds, one small fixture per feature, and one case per kind of bad archive.</summary>
public sealed class GeometryReaderTests
{
    /// <summary>
    /// Used as a distance between vectors, both for comparing results and for matching a face's
    /// normal, and as the allowed gap between single floats.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Fixture, then the lowest and highest corner expected. In the first row the cube lies at x
    /// 1..2, y 0..1, z 0..1 from its pivot: -y gives x -1..0, z gives y 0..1 and -x gives z -2..-1;
    /// adding the pivot's 10 to y gives the row's numbers.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> PosedBounds => new()
    {
        // Turned 90 about x and then 90 about y, about the pivot (0, 10, 0): (x, y, z) goes to (-y, z, -x).
        // The other order would put it at x 0..1, y 8..9, z -1..0.
        { "pivot-rotation.geo.json", new(-1, 10, -2), new(0, 11, -1) },

        // Half a unit larger on every side.
        { "inflate.geo.json", new(-0.5f, -0.5f, -0.5f), new(2.5f, 2.5f, 2.5f) },

        // The child listed before its parent still turns with it: 90 about y takes (x, z) to (z, -x).
        { "parenting.geo.json", new(0, 0, -2), new(1, 1, -1) },
    };

    [Theory]
    [MemberData(nameof(PosedBounds))]
    public void Bones_turn_their_cubes_about_their_pivots_after_their_parents(string fixture, Vector3 min, Vector3 max)
    {
        var corners = PreviewFixtures.Model(fixture).PosedCorners(null);

        // Min and Max work on each axis alone, so this compares the box around the posed corners
        // and says nothing of their order.
        AssertNear(min, corners.Aggregate(Vector3.Min));
        AssertNear(max, corners.Aggregate(Vector3.Max));
    }

    [Fact]
    public void Inflate_grows_the_box_but_not_its_texture()
    {
        // The front faces -z. Box texturing puts it one depth in and one depth down, here (0 + 2,
        // 0 + 2), and it stays 2 wide although the inflated box is 3 wide.
        var north = Face(PreviewFixtures.Model("inflate.geo.json"), -Vector3.UnitZ);

        // A 2 x 2 x 2 box from (0, 0): its front is 2 x 2 at (2, 2) of the 16 x 16 texture.
        AssertNear(new Vector2(2, 2) / 16, north.Uv[0]);
        AssertNear(new Vector2(4, 4) / 16, north.Uv[2]);
        // Shows that the box did grow, from x 0 to -0.5; without this a reader that ignored
        // inflate would pass.
        Assert.Equal(-0.5f, north.Corners.Min(c => c.X), Tolerance);
    }

    /// <summary>
    /// Fixture, face normal, then the texture pixels expected at the face's first and third
    /// corners. For a box of width 2 and depth 4 from u = 8, the top and front start at 8 + 4 = 12
    /// and the back at 8 + 4 + 2 + 4 = 18. In the mirrored rows the first x is the larger one,
    /// which is how a flipped face shows.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2, Vector2> FaceCorners => new()
    {
        // 2 x 3 x 4 from (8, 0): top 2 x 4 at (12, 0), front 2 x 3 at (12, 4), the right side (east) 4 x 3 at (8, 4), the back at (18, 4).
        { "box-uv.geo.json", Vector3.UnitY, new(12, 0), new(14, 4) },
        { "box-uv.geo.json", -Vector3.UnitZ, new(12, 4), new(14, 7) },
        { "box-uv.geo.json", -Vector3.UnitX, new(8, 4), new(12, 7) },
        { "box-uv.geo.json", Vector3.UnitZ, new(18, 4), new(20, 7) },

        // Mirrored: the right side takes the left side's place (6, 4), drawn right to left; the front flips in place.
        { "mirror.geo.json", -Vector3.UnitX, new(10, 4), new(6, 7) },
        { "mirror.geo.json", -Vector3.UnitZ, new(6, 4), new(4, 7) },

        // Per face: only the front is given, at (5, 6), 3 x 2.
        { "face-uv.geo.json", -Vector3.UnitZ, new(5, 6), new(8, 8) },
    };

    [Theory]
    [MemberData(nameof(FaceCorners))]
    public void Faces_take_their_part_of_the_texture(string fixture, Vector3 normal, Vector2 topLeft, Vector2 bottomRight)
    {
        var model = PreviewFixtures.Model(fixture);
        // The table holds pixels while the model holds fractions of the texture, so both corners
        // are divided by its size: (12, 4) on a 16 x 16 texture would be (0.75, 0.25).
        var size = new Vector2(model.Texture.Width, model.Texture.Height);
        var face = Face(model, normal);

        // Corners 0 and 2 lie opposite each other, so the two together fix the face's area and the
        // direction it is drawn in.
        AssertNear(topLeft / size, face.Uv[0]);
        AssertNear(bottomRight / size, face.Uv[2]);
    }

    [Fact]
    public void A_cube_with_its_faces_given_one_by_one_draws_only_those()
    {
        // A box textured as a whole would give six quads.
        Assert.Equal(1, PreviewFixtures.Model("face-uv.geo.json").QuadCount);
    }

    [Fact]
    public void The_skin_model_has_six_parts_each_with_a_larger_second_layer_and_slim_arms_three_wide()
    {
        // Blank pixels at four bytes each; only the shape is under test.
        var texture = new Engine.Ui.ModelTexture(64, 64, new byte[64 * 64 * 4]);
        var classic = SkinModel.Build("classic", texture, slim: false);
        var slim = SkinModel.Build("slim", texture, slim: true);

        // Six bones with two cubes each, the body part and the layer over it.
        Assert.Equal((6, 12), (classic.BoneCount, classic.CubeCount));
        var arm = SkinModel.Geometry(slim: true).Bones.Single(b => b.Name == "rightArm").Cubes;
        Assert.Equal(3, arm[0].Size.X);
        // The order matters: the plain cube comes first and the inflated layer second.
        Assert.True(arm[1].Inflate > 0 && arm[0].Inflate == 0);
        // The bounds take in the inflated layer, hence the fractions. The slim model's edge lies
        // one unit further in, at -7.25 instead of -8.25, because its arm is 3 wide instead of 4.
        Assert.Equal(new Vector3(-8.25f, -0.25f, -4.5f), classic.Min);
        Assert.Equal(-7.25f, slim.Min.X);
    }

    /// <summary>
    /// A label, a function that builds the archive when the test runs, and a part of the expected
    /// reason. Each limit is passed with room to spare: 1100 cubes against 1024, and a chain of 40
    /// bones against a depth of 32. Two bones that are each other's parent never reach a root, so
    /// they end at the same depth limit. The zip bomb row replaces the geometry with the same JSON
    /// plus three million spaces, which is still valid JSON but packs down to very little.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BadArchives => new()
    {
        { "not a zip", () => "PK but not really a zip archive"u8.ToArray(), "not a readable zip" },
        { "bad JSON", () => PreviewFixtures.Pack(PreviewFixtures.Text("bad-json.geo.json")), "not valid JSON" },
        { "unknown format", () => PreviewFixtures.Pack(PreviewFixtures.Text("unknown-format.geo.json")), "format 2.0.0 is not read" },
        { "texture missing", WithoutTexture, "texture RP/textures/entity/thing.png is missing" },
        { "texture of the wrong size", () => PreviewFixtures.Pack(Thing(width: 48, height: 48)), "is 64x64 for a 48x48 model" },
        { "texture that is no picture", () => PreviewFixtures.Pack(Thing(), "GIF89a"u8.ToArray()), "not a PNG" },
        { "cube count", () => PreviewFixtures.Pack(PreviewFixtures.GeometryWith(Bone("b", null, cubes: 1100))), "more than 1024 cubes" },
        { "nesting", () => PreviewFixtures.Pack(PreviewFixtures.GeometryWith(string.Join(",", Enumerable.Range(0, 40).Select(i => Bone($"b{i}", i == 0 ? null : $"b{i - 1}"))))), "nested deeper than 32" },
        { "a parent loop", () => PreviewFixtures.Pack(PreviewFixtures.GeometryWith(Bone("a", "b") + "," + Bone("b", "a"))), "nested deeper than 32" },
        { "zip bomb", () => PreviewFixtures.Pack(Thing(), extra: ("RP/models/entity/thing.geo.json", Encoding.UTF8.GetBytes(Thing() + new string(' ', 3_000_000)))), "zip bomb" },
        { "a name with ..", () => PreviewFixtures.Pack(Thing(), extra: ("RP/../../evil.json", "{}"u8.ToArray())), "unsafe name 'RP/../../evil.json'" },
        { "a texture path with ..", () => PreviewFixtures.Pack(Thing(), extra: ("RP/entity/thing.entity.json", Encoding.UTF8.GetBytes("""{ "format_version": "1.10.0", "minecraft:client_entity": { "description": { "identifier": "test:thing", "textures": { "default": "../../textures/x" }, "geometry": { "default": "geometry.test.thing" } } } }"""))), "names no textures" },
        { "no resource pack", () => PreviewFixtures.Zip(new Dictionary<string, byte[]> { ["readme.txt"] = "hello"u8.ToArray() }), "adds no creature" },
    };

    [Theory]
    [MemberData(nameof(BadArchives))]
    public void A_bad_archive_gives_a_reason_instead_of_a_model(string what, Func<byte[]> archive, string reason)
    {
        string problem;
        // A bad archive may show itself in two ways: the read throws for the archive as a whole,
        // or it returns one subject that carries its own problem. Both end up in the same text. A
        // wrong number of subjects fails the test, since Assert.Single throws a different
        // exception.
        try
        {
            problem = Assert.Single(PackPreviews.Read(archive())).Problem ?? $"{what}: no problem found";
        }
        catch (PreviewException ex)
        {
            problem = ex.Message;
        }

        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_fixture_pack_gives_its_creature_with_its_name_from_the_lang_file()
    {
        // Pack's default picture is 64 x 64, the size Thing declares, so nothing in this pack is
        // at odds.
        var subject = Assert.Single(PackPreviews.Read(PreviewFixtures.Pack(Thing())));

        Assert.Null(subject.Problem);
        Assert.Equal("Test Thing", subject.Name);
        Assert.Equal((1, 1), (subject.Model!.BoneCount, subject.Model.CubeCount));
    }

    /// <summary>
    /// The animations object of the pack, then a part of the expected reason: a rotation given as
    /// keyframes, an expression cut off before its end, and a file without the animation that the
    /// entity names.
    /// </summary>
    [Theory]
    [InlineData("""{ "walk": { "bones": { "body": { "rotation": { "0.0": [0, 0, 0], "0.5": [30, 0, 0] } } } } }""", "neither one value nor three")]
    [InlineData("""{ "walk": { "bones": { "body": { "rotation": ["math.cos(query.anim_time * ", 0, 0] } } } }""", "cannot be read")]
    [InlineData("""{ "other": {} }""", "no animation walk")]
    public void A_walk_that_cannot_be_read_leaves_the_creature_standing_with_the_reason(string animations, string reason)
    {
        // Unlike Pack's own entity, this one names a walk. It goes in under the same path and so
        // replaces it.
        var entity = """{ "format_version": "1.10.0", "minecraft:client_entity": { "description": { "identifier": "test:thing", "textures": { "default": "textures/entity/thing" }, "geometry": { "default": "geometry.test.thing" }, "animations": { "walk": "walk" } } } }""";
        var archive = PreviewFixtures.Pack(
            Thing(),
            null,
            ("RP/entity/thing.entity.json", Encoding.UTF8.GetBytes(entity)),
            ("RP/animations/thing.animation.json", Encoding.UTF8.GetBytes($$"""{ "format_version": "1.8.0", "animations": {{animations}} }""")));

        var subject = Assert.Single(PackPreviews.Read(archive));

        // A bad walk costs only the walk: the model is still there, and the problem is reported
        // beside it.
        Assert.NotNull(subject.Model);
        Assert.Null(subject.Model.Walk);
        Assert.Contains("its walk: ", subject.Problem, StringComparison.Ordinal);
        Assert.Contains(reason, subject.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Written out by hand because Pack puts in a texture even when given null, and its extra files
    /// can add or replace but not remove. The entity still names the texture, which is what makes
    /// it missing.
    /// </summary>
    private static byte[] WithoutTexture()
    {
        var files = new Dictionary<string, byte[]>
        {
            ["RP/manifest.json"] = Encoding.UTF8.GetBytes(PreviewFixtures.Manifest),
            ["RP/entity/thing.entity.json"] = Encoding.UTF8.GetBytes("""{ "format_version": "1.10.0", "minecraft:client_entity": { "description": { "identifier": "test:thing", "textures": { "default": "textures/entity/thing" }, "geometry": { "default": "geometry.test.thing" } } } }"""),
            ["RP/models/entity/thing.geo.json"] = Encoding.UTF8.GetBytes(Thing()),
        };
        return PreviewFixtures.Zip(files);
    }

    /// <summary>
    /// One bone with one unit cube. Width and height change only the texture size the geometry
    /// declares, so 48 x 48 clashes with the 64 x 64 picture. The walk cases turn this bone by its
    /// name, "body".
    /// </summary>
    private static string Thing(int width = 64, int height = 64) => PreviewFixtures.GeometryWith(Bone("body", null), width: width, height: height);

    /// <summary>
    /// Writes one bone as JSON. A null parent leaves the key out, which makes the bone a root; the
    /// cubes are copies of one unit cube, since only their number matters.
    /// </summary>
    private static string Bone(string name, string? parent, int cubes = 1)
    {
        var cube = """{ "origin": [0, 0, 0], "size": [1, 1, 1], "uv": [0, 0] }""";
        var parentJson = parent is null ? string.Empty : $"\"parent\": \"{parent}\", ";
        return $$"""{ "name": "{{name}}", {{parentJson}}"pivot": [0, 0, 0], "cubes": [{{string.Join(",", Enumerable.Repeat(cube, cubes))}}] }""";
    }

    /// <summary>
    /// Single throws when no quad or more than one has the normal, so this suits models of one cube
    /// whose faces look along the axes.
    /// </summary>
    private static Quad Face(PreviewModel model, Vector3 normal) => model.Quads.Single(q => Vector3.Distance(q.Normal, normal) < Tolerance);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
