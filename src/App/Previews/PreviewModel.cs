using System.Numerics;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// A geometry with its texture, unwrapped into textured quads once, then posed as often as asked:
/// its bones turned (by their own rotation and the walk's), the whole turned about its middle,
/// and seen from the front in view space (x to the right, y up, z towards the viewer).
/// </summary>
public sealed class PreviewModel
{
    /// <summary>Of the rect's width and of its height, what is left clear on each side of the model, at every angle.</summary>
    public const float Margin = 0.08f;

    /// <summary>Seconds of the walk its framing holds, in steps of a thirtieth: more than a stride of every walk the packs have.</summary>
    public const float WalkSpan = 4;

    private const int WalkSamples = 120;

    private readonly Bone[] bones;
    private readonly Quad[] quads;
    private readonly Matrix4x4[] posed;
    private readonly int[] parentsFirst;
    private readonly Vector3[] scratch;
    private readonly byte[] shades;
    private readonly (int Bone, Vector3 Point)[] distinctCorners;
    private readonly Vector2 centre;
    private readonly Reach standing;
    private readonly Reach walking;

    public PreviewModel(string name, Geometry geometry, ModelTexture texture, WalkAnimation? walk)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Identifier = geometry.Identifier;
        Texture = texture;
        Walk = walk;
        CubeCount = geometry.CubeCount;
        var index = geometry.Bones.Select((b, i) => (b.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
        bones = [.. geometry.Bones.Select(b => new Bone(b.Name, b.Parent is { } p ? index[p] : -1, b.Pivot, b.Rotation))];
        posed = new Matrix4x4[bones.Length];
        parentsFirst = [.. Enumerable.Range(0, bones.Length).OrderBy(Depth)];
        var size = new Vector2(geometry.TextureWidth, geometry.TextureHeight);
        quads = [.. geometry.Bones.SelectMany((b, i) => b.Cubes.SelectMany(c => CubeQuads.Of(c, size, i)))];
        scratch = new Vector3[quads.Length * 4];
        shades = new byte[quads.Length];
        distinctCorners = [.. quads.SelectMany(q => q.Corners.Select(c => (q.Bone, c))).Distinct()];

        var corners = PosedCorners(null);
        if (corners.Length == 0)
        {
            corners = [Vector3.Zero];
        }

        Min = corners.Aggregate(Vector3.Min);
        Max = corners.Aggregate(Vector3.Max);
        centre = new Vector2((Min.X + Max.X) / 2, (Min.Z + Max.Z) / 2);
        standing = ReachAt(null);
        walking = walk is null
            ? standing
            : Enumerable.Range(0, WalkSamples + 1).Select(i => ReachAt(i * WalkSpan / WalkSamples)).Aggregate(standing, Reach.Union);
    }

    /// <summary>What the strip and the dump call it: the pack's own name for it.</summary>
    public string Name { get; }

    public string Identifier { get; }

    public ModelTexture Texture { get; }

    public WalkAnimation? Walk { get; }

    public int BoneCount => bones.Length;

    public int CubeCount { get; }

    public int QuadCount => quads.Length;

    internal IReadOnlyList<Quad> Quads => quads;

    /// <summary>Every quad's corners in the file's space, posed as for <see cref="PoseInto"/> but not turned.</summary>
    internal Vector3[] PosedCorners(float? walkTime)
    {
        Pose(walkTime);
        return [.. quads.SelectMany(q => q.Corners.Select(c => Vector3.Transform(c, posed[q.Bone])))];
    }

    /// <summary>The corners of the box the model fills at rest, in its file's units.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>
    /// The view box that holds the model, standing or walking, at every angle with
    /// <see cref="Margin"/> around it: as wide as the circle its middle turns in (about x = 0), as
    /// tall as it reaches up and down.
    /// </summary>
    public ViewBox Framing(bool walk)
    {
        var reach = walk ? walking : standing;
        var clear = 1 - (2 * Margin);
        return new ViewBox(0, (reach.Bottom + reach.Top) / 2, Math.Max(2 * reach.Radius, 1) / clear, Math.Max(reach.Top - reach.Bottom, 1) / clear);
    }

    /// <summary>Where the model's own x = 0 lands in view space at the start angle.</summary>
    public float ViewX(float x) => x - centre.X;

    /// <summary>
    /// Poses the model into the frame's buffers: turned <paramref name="angle"/> degrees (positive
    /// brings its right side round to the front), walking <paramref name="walkTime"/> seconds in,
    /// or standing when that is null. Quads come out farthest first.
    /// </summary>
    public void PoseInto(float angle, float? walkTime, float[] corners, byte[] light, float[] depth, int[] order)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(light);
        ArgumentNullException.ThrowIfNull(depth);
        ArgumentNullException.ThrowIfNull(order);
        Pose(walkTime);
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
        for (var q = 0; q < quads.Length; q++)
        {
            ref readonly var quad = ref quads[q];
            var m = posed[quad.Bone];
            var z = 0f;
            for (var k = 0; k < 4; k++)
            {
                var p = ToView(Vector3.Transform(quad.Corners[k], m), sin, cos);
                scratch[(q * 4) + k] = p;
                z += p.Z;
            }

            depth[q] = z;
            order[q] = q;
            shades[q] = Light(Vector3.Normalize(Turn(Vector3.TransformNormal(quad.Normal, m), sin, cos)));
        }

        Array.Sort(depth, order, 0, quads.Length);
        for (var i = 0; i < quads.Length; i++)
        {
            var q = order[i];
            light[i] = shades[q];
            for (var k = 0; k < 4; k++)
            {
                var p = scratch[(q * 4) + k];
                var uv = quads[q].Uv[k];
                var o = (i * ModelFrame.QuadStride) + (k * 5);
                (corners[o], corners[o + 1], corners[o + 2], corners[o + 3], corners[o + 4]) = (p.X, p.Y, p.Z, uv.X, uv.Y);
            }
        }
    }

    /// <summary>Front faces at full light, the top a little less, the sides and back in shade, the bottom darkest.</summary>
    private static byte Light(Vector3 n)
    {
        var level = 0.62f + (0.38f * Math.Max(n.Z, 0)) + (0.25f * Math.Max(n.Y, 0)) - (0.12f * Math.Max(-n.Y, 0));
        return (byte)Math.Clamp(MathF.Round(level * 255), 0, 255);
    }

    /// <summary>The file's front (smallest z) towards the viewer, turned about the vertical through the model's middle.</summary>
    private Vector3 ToView(Vector3 p, float sin, float cos) => Turn(new Vector3(p.X - centre.X, p.Y, p.Z - centre.Y), sin, cos);

    private static Vector3 Turn(Vector3 d, float sin, float cos) => new((d.X * cos) - (d.Z * sin), d.Y, (-d.Z * cos) - (d.X * sin));

    /// <summary>How far down and up the model reaches in a pose, and how far from the vertical it turns about.</summary>
    private Reach ReachAt(float? walkTime)
    {
        Pose(walkTime);
        var reach = new Reach(float.MaxValue, float.MinValue, 0);
        foreach (var (bone, point) in distinctCorners)
        {
            var c = Vector3.Transform(point, posed[bone]);
            reach = new Reach(Math.Min(reach.Bottom, c.Y), Math.Max(reach.Top, c.Y), Math.Max(reach.Radius, Vector2.Distance(new Vector2(c.X, c.Z), centre)));
        }

        return reach;
    }

    private void Pose(float? walkTime)
    {
        foreach (var i in parentsFirst)
        {
            var bone = bones[i];
            var turn = bone.Rotation + (walkTime is { } t && Walk is { } walk ? walk.Rotation(bone.Name, t) : Vector3.Zero);
            var local = Matrix4x4.CreateTranslation(-bone.Pivot) * Rotation(turn) * Matrix4x4.CreateTranslation(bone.Pivot);
            posed[i] = bone.Parent >= 0 ? local * posed[bone.Parent] : local;
        }
    }

    /// <summary>
    /// A turn of x, then y, then z degrees, in the file's axes: positive x tips the front down,
    /// positive y brings the right side (smaller x) round to the front, positive z rolls the top
    /// to the right.
    /// </summary>
    internal static Matrix4x4 Rotation(Vector3 degrees)
    {
        const float ToRadians = MathF.PI / 180;
        return Matrix4x4.CreateRotationX(-degrees.X * ToRadians) * Matrix4x4.CreateRotationY(degrees.Y * ToRadians) * Matrix4x4.CreateRotationZ(-degrees.Z * ToRadians);
    }

    private int Depth(int bone)
    {
        var depth = 0;
        for (var b = bones[bone].Parent; b >= 0; b = bones[b].Parent)
        {
            depth++;
        }

        return depth;
    }

    private readonly record struct Bone(string Name, int Parent, Vector3 Pivot, Vector3 Rotation);

    private readonly record struct Reach(float Bottom, float Top, float Radius)
    {
        public static Reach Union(Reach a, Reach b) => new(Math.Min(a.Bottom, b.Bottom), Math.Max(a.Top, b.Top), Math.Max(a.Radius, b.Radius));
    }
}
