using System.Text.Json.Nodes;
using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Packs;

namespace AddonCatalogue.AssetForge.Models;

/// <summary>
/// A box model with its own texture: every cube gets its box layout on the texture in the
/// order the bones list them, and the same cubes give the geometry file, the painted texture
/// and the front view, so the three always agree.
/// </summary>
internal sealed class Model
{
    private readonly List<(Cube Cube, int U, int V)> placed = [];

    public Model(string identifier, int textureWidth, uint seed, params Bone[] bones)
        : this(identifier, textureWidth, false, seed, bones)
    {
    }

    private Model(string identifier, int textureWidth, bool square, uint seed, Bone[] bones)
    {
        Identifier = identifier;
        Bones = bones;
        var cubes = bones.SelectMany(b => b.Cubes).ToList();
        var height = Pack(cubes, textureWidth);

        // The block atlas reads a texture taller than wide as animation frames and stretches the
        // mining crack over a wider one: a block's texture is widened until its layout fits a square.
        while (square && height > textureWidth)
        {
            textureWidth *= 2;
            height = Pack(cubes, textureWidth);
        }

        TextureWidth = textureWidth;
        TextureHeight = square ? textureWidth : height;
        Texture = Paint(seed);
    }

    /// <summary>A block's model: its texture is square, as the block atlas needs.</summary>
    public static Model Block(string identifier, int textureWidth, uint seed, params Bone[] bones) =>
        new(identifier, textureWidth, true, seed, bones);

    public string Identifier { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    public PixelImage Texture { get; }

    /// <summary>
    /// Lays the cubes' boxes out row by row on a texture of the given width; returns the height
    /// they need, rounded up to a power of two.
    /// </summary>
    private int Pack(List<Cube> cubes, int textureWidth)
    {
        placed.Clear();
        var (x, y, row) = (0, 0, 0);
        foreach (var cube in cubes)
        {
            var (w, h) = ((2 * cube.W) + (2 * cube.D), cube.H + cube.D);
            if (w > textureWidth)
            {
                throw new InvalidOperationException($"{Identifier}: a {cube.W}x{cube.H}x{cube.D} cube does not fit a texture {textureWidth} wide.");
            }

            if (x + w > textureWidth)
            {
                (x, y, row) = (0, y + row, 0);
            }

            placed.Add((cube, x, y));
            x += w;
            row = Math.Max(row, h);
        }

        var height = 16;
        while (height < y + row)
        {
            height *= 2;
        }

        return height;
    }

    /// <summary>Lowest and highest corner over all cubes, in model units.</summary>
    public (int[] Min, int[] Max) Bounds
    {
        get
        {
            var cubes = placed.Select(p => p.Cube).ToList();
            return (
                [cubes.Min(c => c.X), cubes.Min(c => c.Y), cubes.Min(c => c.Z)],
                [cubes.Max(c => c.X + c.W), cubes.Max(c => c.Y + c.H), cubes.Max(c => c.Z + c.D)]);
        }
    }

    /// <summary>
    /// The geometry file; entities add how far the game should draw them beyond their box, at the
    /// size <c>minecraft:scale</c> gives them, as the game does not grow these bounds with the mob.
    /// </summary>
    public string GeometryJson(bool entity, double scale = 1)
    {
        var description = new JsonObject
        {
            ["identifier"] = Identifier,
            ["texture_width"] = TextureWidth,
            ["texture_height"] = TextureHeight,
        };
        if (entity)
        {
            var (min, max) = Bounds;
            var reach = Math.Max(max[0] - min[0], max[2] - min[2]) * scale;
            var top = max[1] * scale;
            description["visible_bounds_width"] = Math.Ceiling((reach / 16.0) + 1);
            description["visible_bounds_height"] = Math.Ceiling((top / 16.0) + 1);
            description["visible_bounds_offset"] = new JsonArray(0, Math.Round(top / 32.0, 2), 0);
        }

        var bones = new JsonArray();
        var next = placed.GetEnumerator();
        foreach (var bone in Bones)
        {
            var json = new JsonObject { ["name"] = bone.Name };
            if (bone.Parent is not null)
            {
                json["parent"] = bone.Parent;
            }

            json["pivot"] = new JsonArray([.. bone.Pivot.Select(p => JsonValue.Create(p))]);
            var cubes = new JsonArray();
            foreach (var _ in bone.Cubes)
            {
                next.MoveNext();
                var (c, u, v) = next.Current;
                var cube = new JsonObject
                {
                    ["origin"] = new JsonArray(c.X, c.Y, c.Z),
                    ["size"] = new JsonArray(c.W, c.H, c.D),
                    ["uv"] = new JsonArray(u, v),
                };
                if (c.Inflate != 0)
                {
                    cube["inflate"] = c.Inflate;
                }

                cubes.Add(cube);
            }

            json["cubes"] = cubes;
            bones.Add(json);
        }

        return JsonText.Of(new JsonObject
        {
            ["format_version"] = "1.12.0",
            ["minecraft:geometry"] = new JsonArray(new JsonObject { ["description"] = description, ["bones"] = bones }),
        });
    }

    /// <summary>
    /// The model seen from straight ahead, one pixel per unit, transparent around: the front
    /// faces, nearest last. A cube's front texels run left to right with x, top to bottom down y.
    /// </summary>
    public PixelImage FrontView()
    {
        var (min, max) = Bounds;
        var view = new PixelImage(max[0] - min[0], max[1] - min[1]);
        foreach (var (c, u, v) in placed.OrderByDescending(p => p.Cube.Z))
        {
            view.Blit(Texture.Crop(u + c.D, v + c.D, c.W, c.H), c.X - min[0], max[1] - (c.Y + c.H));
        }

        return view;
    }

    private static CubeFaces FacesAt(PixelImage image, Cube c, int u, int v) => new(
        image,
        Top: new(u + c.D, v, c.W, c.D),
        Bottom: new(u + c.D + c.W, v, c.W, c.D),
        Right: new(u, v + c.D, c.D, c.H),
        Front: new(u + c.D, v + c.D, c.W, c.H),
        Left: new(u + c.D + c.W, v + c.D, c.D, c.H),
        Back: new(u + (2 * c.D) + c.W, v + c.D, c.W, c.H));

    /// <summary>Each face in the cube's colour, lit from above, with a little grain; then the details.</summary>
    private PixelImage Paint(uint seed)
    {
        var image = new PixelImage(TextureWidth, TextureHeight);
        var rng = new Rng(seed);
        foreach (var (c, u, v) in placed)
        {
            var f = FacesAt(image, c, u, v);
            foreach (var (face, shade) in new[] { (f.Top, 28), (f.Bottom, -40), (f.Right, -14), (f.Front, 0), (f.Left, -14), (f.Back, -24) })
            {
                var colour = c.Colour.Shade(shade);
                image.Rect(face.X, face.Y, face.W, face.H, colour);
                image.Speckle(face.X, face.Y, face.W, face.H, colour.Shade(-18), 8, rng);
                image.Speckle(face.X, face.Y, face.W, face.H, colour.Shade(14), 5, rng);
            }

            c.Detail?.Invoke(f);
        }

        return image;
    }
}
