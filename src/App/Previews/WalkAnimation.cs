using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace AddonCatalogue.App.Previews;

/// <summary>A walk: for some bones, a turn in degrees (about x, y, z) that changes with time.</summary>
public sealed class WalkAnimation(IReadOnlyDictionary<string, Molang[]> bones)
{
    /// <summary>Blocks a walking creature covers in a second, which the walk's swing follows.</summary>
    public const float Pace = 7f;

    public IReadOnlyDictionary<string, Molang[]> Bones { get; } = bones;

    /// <summary>The humanoid walk the skins get: arms and legs swinging against each other.</summary>
    public static WalkAnimation Humanoid { get; } = new(new Dictionary<string, Molang[]>(StringComparer.Ordinal)
    {
        ["rightArm"] = Swing(35),
        ["leftArm"] = Swing(-35),
        ["rightLeg"] = Swing(-45),
        ["leftLeg"] = Swing(45),
    });

    public Vector3 Rotation(string bone, float seconds) =>
        Bones.TryGetValue(bone, out var axes)
            ? new Vector3(axes[0].Evaluate(Inputs(seconds)), axes[1].Evaluate(Inputs(seconds)), axes[2].Evaluate(Inputs(seconds)))
            : Vector3.Zero;

    /// <summary>The animation <paramref name="id"/> of an animations file; its bones' rotations only.</summary>
    public static WalkAnimation Read(JsonDocument file, string id)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.RootElement.ValueKind != JsonValueKind.Object
            || !file.RootElement.TryGetProperty("animations", out var all) || all.ValueKind != JsonValueKind.Object
            || !all.TryGetProperty(id, out var animation) || animation.ValueKind != JsonValueKind.Object)
        {
            throw new PreviewException($"the animation {id} is missing");
        }

        var bones = new Dictionary<string, Molang[]>(StringComparer.Ordinal);
        if (animation.TryGetProperty("bones", out var list) && list.ValueKind == JsonValueKind.Object)
        {
            foreach (var bone in list.EnumerateObject().Take(PreviewLimits.MaxBones))
            {
                if (bone.Value.ValueKind == JsonValueKind.Object && bone.Value.TryGetProperty("rotation", out var rotation))
                {
                    bones[bone.Name] = Axes(rotation);
                }
            }
        }

        return new WalkAnimation(bones);
    }

    private static Molang.Inputs Inputs(float seconds) => new(seconds, seconds * Pace, 1);

    private static Molang[] Swing(float degrees) =>
        [Molang.Parse($"math.cos(query.modified_distance_moved * 38.17) * {degrees.ToString(CultureInfo.InvariantCulture)} * query.modified_move_speed"), Molang.Constant(0), Molang.Constant(0)];

    private static Molang[] Axes(JsonElement rotation) => rotation.ValueKind switch
    {
        JsonValueKind.Array when rotation.GetArrayLength() == 3 => [Axis(rotation[0]), Axis(rotation[1]), Axis(rotation[2])],
        JsonValueKind.Number or JsonValueKind.String => [Axis(rotation), Axis(rotation), Axis(rotation)],
        _ => throw new PreviewException("an animation rotation is neither one value nor three"),
    };

    private static Molang Axis(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetDouble(out var d) && double.IsFinite(d) => Molang.Constant((float)d),
        JsonValueKind.String => Molang.Parse(value.GetString()!),
        _ => throw new PreviewException("an animation rotation holds something other than a number or an expression"),
    };
}
