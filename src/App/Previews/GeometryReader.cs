using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// Reads geometry files (format 1.12.0 and later 1.x): every geometry they hold, by identifier.
/// A file that breaks the format or <see cref="PreviewLimits"/> is a <see cref="PreviewException"/>.
/// </summary>
public static class GeometryReader
{
    public static IReadOnlyList<Geometry> Read(JsonDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var root = Object(document.RootElement, "the geometry file");
        var version = Text(root, "format_version");
        if (!SupportedVersion(version))
        {
            throw new PreviewException($"geometry format {version} is not read (1.12.0 up to 1.x)");
        }

        if (!root.TryGetProperty("minecraft:geometry", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new PreviewException("the geometry file has no minecraft:geometry list");
        }

        return [.. list.EnumerateArray().Take(PreviewLimits.MaxSubjects + 1).Select(One)];
    }

    /// <summary>1.12.0 and every later 1.x version; the older layout and 2.x are not read.</summary>
    internal static bool SupportedVersion(string version)
    {
        var parts = version.Split('.');
        return parts.Length is >= 2 and <= 3
            && parts.All(p => p.Length is > 0 and <= 4 && p.All(char.IsAsciiDigit))
            && int.Parse(parts[0], CultureInfo.InvariantCulture) == 1
            && int.Parse(parts[1], CultureInfo.InvariantCulture) >= 12;
    }

    private static Geometry One(JsonElement geometry)
    {
        Object(geometry, "a geometry");
        var description = Object(Member(geometry, "description"), "a geometry's description");
        var identifier = Text(description, "identifier");
        var width = Whole(description, "texture_width");
        var height = Whole(description, "texture_height");
        var bones = new List<GeometryBone>();
        var cubes = 0;
        if (geometry.TryGetProperty("bones", out var list))
        {
            foreach (var bone in Array(list, "bones"))
            {
                if (bones.Count == PreviewLimits.MaxBones)
                {
                    throw new PreviewException($"{identifier} has more than {PreviewLimits.MaxBones} bones");
                }

                var read = Bone(bone);
                cubes += read.Cubes.Count;
                if (cubes > PreviewLimits.MaxCubes)
                {
                    throw new PreviewException($"{identifier} has more than {PreviewLimits.MaxCubes} cubes");
                }

                bones.Add(read);
            }
        }

        CheckParents(identifier, bones);
        return new Geometry(identifier, width, height, bones);
    }

    private static GeometryBone Bone(JsonElement bone)
    {
        Object(bone, "a bone");
        var name = Text(bone, "name");
        var parent = bone.TryGetProperty("parent", out _) ? Text(bone, "parent") : null;
        var pivot = Vector(bone, "pivot", Vector3.Zero);
        var rotation = Vector(bone, "rotation", Vector3.Zero);
        var cubes = new List<GeometryCube>();
        if (bone.TryGetProperty("cubes", out var list))
        {
            foreach (var cube in Array(list, "cubes"))
            {
                if (cubes.Count == PreviewLimits.MaxCubes)
                {
                    throw new PreviewException($"bone {name} has more than {PreviewLimits.MaxCubes} cubes");
                }

                cubes.Add(Cube(cube, bone.TryGetProperty("mirror", out var m) && m.ValueKind == JsonValueKind.True));
            }
        }

        return new GeometryBone(name, parent, pivot, rotation, cubes);
    }

    private static GeometryCube Cube(JsonElement cube, bool boneMirror)
    {
        Object(cube, "a cube");
        var origin = Vector(cube, "origin", null);
        var size = Vector(cube, "size", null);
        if (size.X < 0 || size.Y < 0 || size.Z < 0)
        {
            throw new PreviewException("a cube has a negative size");
        }

        var inflate = cube.TryGetProperty("inflate", out var i) ? Number(i, "inflate") : 0;
        var mirror = cube.TryGetProperty("mirror", out var m) ? m.ValueKind == JsonValueKind.True : boneMirror;
        var pivot = Vector(cube, "pivot", origin + (size / 2));
        var rotation = Vector(cube, "rotation", Vector3.Zero);
        return new GeometryCube(origin, size, inflate, mirror, pivot, rotation, Uv(cube));
    }

    private static CubeUv Uv(JsonElement cube)
    {
        if (!cube.TryGetProperty("uv", out var uv))
        {
            return new BoxUv(Vector2.Zero);
        }

        if (uv.ValueKind == JsonValueKind.Array)
        {
            return new BoxUv(Pair(uv, "uv"));
        }

        var faces = new Dictionary<CubeFace, FaceRect>();
        foreach (var face in Object(uv, "a cube's uv").EnumerateObject())
        {
            if (!Enum.TryParse<CubeFace>(face.Name, ignoreCase: true, out var which) || !Enum.IsDefined(which) || face.Name.Any(char.IsAsciiDigit))
            {
                throw new PreviewException($"a cube's uv names the face '{face.Name}'");
            }

            var rect = Object(face.Value, "a face's uv");
            faces[which] = new FaceRect(Pair(Member(rect, "uv"), "uv"), rect.TryGetProperty("uv_size", out var s) ? Pair(s, "uv_size") : Vector2.One);
        }

        return new FaceUv(faces);
    }

    /// <summary>Every parent is a bone of the model, and no chain of parents is circular or deeper than <see cref="PreviewLimits.MaxNesting"/>.</summary>
    private static void CheckParents(string identifier, List<GeometryBone> bones)
    {
        var byName = new Dictionary<string, GeometryBone>(StringComparer.Ordinal);
        foreach (var bone in bones)
        {
            if (!byName.TryAdd(bone.Name, bone))
            {
                throw new PreviewException($"{identifier} has two bones named {bone.Name}");
            }
        }

        foreach (var bone in bones)
        {
            var depth = 0;
            for (var b = bone; b.Parent is { } parent; depth++)
            {
                if (depth == PreviewLimits.MaxNesting)
                {
                    throw new PreviewException($"{identifier}: bone {bone.Name} is nested deeper than {PreviewLimits.MaxNesting} (or in a loop)");
                }

                b = byName.TryGetValue(parent, out var up) ? up : throw new PreviewException($"{identifier}: bone {b.Name} has the unknown parent {parent}");
            }
        }
    }

    private static JsonElement Object(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new PreviewException($"{what} is not an object");

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw new PreviewException($"{what} is not a list");

    private static JsonElement Member(JsonElement e, string name) =>
        e.TryGetProperty(name, out var value) ? value : throw new PreviewException($"'{name}' is missing");

    private static string Text(JsonElement e, string name) =>
        Member(e, name) is { ValueKind: JsonValueKind.String } value && value.GetString() is { Length: > 0 and <= 256 } text
            ? text
            : throw new PreviewException($"'{name}' is not a name");

    private static int Whole(JsonElement e, string name) =>
        Member(e, name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var n) && n is > 0 and <= PreviewLimits.MaxTextureSide
            ? n
            : throw new PreviewException($"'{name}' is not a texture size from 1 to {PreviewLimits.MaxTextureSide}");

    private static float Number(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > PreviewLimits.MaxCoordinate)
        {
            throw new PreviewException($"'{what}' is not a number within {PreviewLimits.MaxCoordinate}");
        }

        return (float)d;
    }

    private static Vector2 Pair(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
        {
            throw new PreviewException($"'{what}' is not a pair of numbers");
        }

        return new Vector2(Number(e[0], what), Number(e[1], what));
    }

    private static Vector3 Vector(JsonElement e, string name, Vector3? fallback)
    {
        if (!e.TryGetProperty(name, out var value))
        {
            return fallback ?? throw new PreviewException($"'{name}' is missing");
        }

        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            throw new PreviewException($"'{name}' is not three numbers");
        }

        return new Vector3(Number(value[0], name), Number(value[1], name), Number(value[2], name));
    }
}
