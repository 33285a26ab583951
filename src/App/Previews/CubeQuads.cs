using System.Numerics;

namespace AddonCatalogue.App.Previews;

/// <summary>One face of a cube: its corners as seen from outside (top left, top right, bottom right, bottom left) and their texture coordinates.</summary>
internal readonly record struct Quad(int Bone, Vector3[] Corners, Vector2[] Uv, Vector3 Normal);

/// <summary>
/// Unwraps a cube into its faces. The box layout, from its corner (u, v), for a cube w wide, h high
/// and d deep: the top then the bottom (w x d) in the first row from u + d; below them the right
/// side (east, d x h), the front (north), the left side (west) and the back (south). A mirrored
/// cube swaps the two sides and flips every face left to right. Each face's texels run left to
/// right as the face is seen from outside, top to bottom down it; the top's lowest row meets the front.
/// </summary>
internal static class CubeQuads
{
    public static IEnumerable<Quad> Of(GeometryCube cube, Vector2 textureSize, int bone)
    {
        var lo = cube.Origin - new Vector3(cube.Inflate);
        var hi = cube.Origin + cube.Size + new Vector3(cube.Inflate);
        var turn = cube.Rotation == Vector3.Zero
            ? Matrix4x4.Identity
            : Matrix4x4.CreateTranslation(-cube.Pivot) * PreviewModel.Rotation(cube.Rotation) * Matrix4x4.CreateTranslation(cube.Pivot);
        foreach (var face in Enum.GetValues<CubeFace>())
        {
            if (Rect(cube, face) is not { } rect)
            {
                continue;
            }

            var corners = Corners(face, lo, hi).Select(c => Vector3.Transform(c, turn)).ToArray();
            var (u0, v0, u1, v1) = (rect.Corner.X, rect.Corner.Y, rect.Corner.X + rect.Size.X, rect.Corner.Y + rect.Size.Y);
            Vector2[] uv = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)];
            yield return new Quad(bone, corners, [.. uv.Select(p => p / textureSize)], Vector3.TransformNormal(Normal(face), turn));
        }
    }

    /// <summary>Where the face lies on the texture, or null when the cube leaves it out.</summary>
    internal static FaceRect? Rect(GeometryCube cube, CubeFace face)
    {
        if (cube.Uv is FaceUv faces)
        {
            return faces.Faces.TryGetValue(face, out var given) ? given : null;
        }

        var (w, h, d) = (cube.Size.X, cube.Size.Y, cube.Size.Z);
        var corner = ((BoxUv)cube.Uv).Corner;
        var side = cube.Mirror ? face switch { CubeFace.East => CubeFace.West, CubeFace.West => CubeFace.East, _ => face } : face;
        var (x, y, width, height) = side switch
        {
            CubeFace.East => (0f, d, d, h),
            CubeFace.North => (d, d, w, h),
            CubeFace.West => (d + w, d, d, h),
            CubeFace.South => ((2 * d) + w, d, w, h),
            CubeFace.Up => (d, 0f, w, d),
            _ => (d + w, 0f, w, d),
        };
        var rect = new FaceRect(corner + new Vector2(x, y), new Vector2(width, height));
        return cube.Mirror ? new FaceRect(rect.Corner + new Vector2(width, 0), new Vector2(-width, height)) : rect;
    }

    private static Vector3[] Corners(CubeFace face, Vector3 lo, Vector3 hi) => face switch
    {
        CubeFace.North => [new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(lo.X, lo.Y, lo.Z)],
        CubeFace.South => [new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z), new(lo.X, lo.Y, hi.Z), new(hi.X, lo.Y, hi.Z)],
        CubeFace.East => [new(lo.X, hi.Y, hi.Z), new(lo.X, hi.Y, lo.Z), new(lo.X, lo.Y, lo.Z), new(lo.X, lo.Y, hi.Z)],
        CubeFace.West => [new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, lo.Y, lo.Z)],
        CubeFace.Up => [new(lo.X, hi.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(hi.X, hi.Y, lo.Z), new(lo.X, hi.Y, lo.Z)],
        _ => [new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z)],
    };

    private static Vector3 Normal(CubeFace face) => face switch
    {
        CubeFace.North => -Vector3.UnitZ,
        CubeFace.South => Vector3.UnitZ,
        CubeFace.East => -Vector3.UnitX,
        CubeFace.West => Vector3.UnitX,
        CubeFace.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };
}
