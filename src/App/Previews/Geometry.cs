using System.Numerics;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// A box model as its geometry file gives it, in the file's own units and axes: the front faces
/// the smallest z, x grows to the viewer's right seen from the front, y is up.
/// </summary>
public sealed record Geometry(string Identifier, int TextureWidth, int TextureHeight, IReadOnlyList<GeometryBone> Bones)
{
    public int CubeCount => Bones.Sum(b => b.Cubes.Count);
}

/// <summary>A bone: its cubes turn with it about <see cref="Pivot"/>, after its parent's turn.</summary>
/// <param name="Rotation">Degrees about x, then y, then z.</param>
public sealed record GeometryBone(string Name, string? Parent, Vector3 Pivot, Vector3 Rotation, IReadOnlyList<GeometryCube> Cubes);

/// <summary>
/// A box from <see cref="Origin"/> (its lowest corner) of <see cref="Size"/>, grown by
/// <see cref="Inflate"/> on every side without moving its texture; turned about its own pivot
/// when it has a rotation.
/// </summary>
public sealed record GeometryCube(Vector3 Origin, Vector3 Size, float Inflate, bool Mirror, Vector3 Pivot, Vector3 Rotation, CubeUv Uv);

/// <summary>Where a cube's faces lie on the texture.</summary>
public abstract record CubeUv;

/// <summary>The box layout unwrapped from one corner (the game's default).</summary>
public sealed record BoxUv(Vector2 Corner) : CubeUv;

/// <summary>Each face on its own; a face left out is not drawn.</summary>
public sealed record FaceUv(IReadOnlyDictionary<CubeFace, FaceRect> Faces) : CubeUv;

/// <summary>One face's corner on the texture and its extent, negative to flip it.</summary>
public readonly record struct FaceRect(Vector2 Corner, Vector2 Size);

/// <summary>The six faces by the names geometry files give them; north is the front.</summary>
public enum CubeFace
{
    North,
    East,
    South,
    West,
    Up,
    Down,
}
