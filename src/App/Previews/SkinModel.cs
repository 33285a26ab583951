using System.Numerics;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// The player model a skin is worn on: head, body, arms and legs on the 64 x 64 layout, each
/// with its second layer a little larger around it (the hat half a unit, the rest a quarter), drawn
/// through wherever that layer is clear. Slim skins have arms three wide instead of four.
/// </summary>
public static class SkinModel
{
    public const int Size = 64;

    public static PreviewModel Build(string name, ModelTexture skin, bool slim)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (skin.Width != Size || skin.Height != Size)
        {
            throw new PreviewException($"a skin is {Size}x{Size}, not {skin.Width}x{skin.Height}");
        }

        return new PreviewModel(name, Geometry(slim), skin, WalkAnimation.Humanoid);
    }

    public static Geometry Geometry(bool slim)
    {
        var arm = slim ? 3 : 4;
        GeometryBone[] bones =
        [
            Part("body", new(0, 24, 0), new(-4, 12, -2), new(8, 12, 4), new(16, 16), new(16, 32), 0.25f),
            Part("head", new(0, 24, 0), new(-4, 24, -4), new(8, 8, 8), new(0, 0), new(32, 0), 0.5f),
            Part("rightArm", new(-5, 22, 0), new(-4 - arm, 12, -2), new(arm, 12, 4), new(40, 16), new(40, 32), 0.25f),
            Part("leftArm", new(5, 22, 0), new(4, 12, -2), new(arm, 12, 4), new(32, 48), new(48, 48), 0.25f),
            Part("rightLeg", new(-1.9f, 12, 0), new(-3.9f, 0, -2), new(4, 12, 4), new(0, 16), new(0, 32), 0.25f),
            Part("leftLeg", new(1.9f, 12, 0), new(-0.1f, 0, -2), new(4, 12, 4), new(16, 48), new(0, 48), 0.25f),
        ];
        return new Geometry(slim ? "geometry.humanoid.customSlim" : "geometry.humanoid.custom", Size, Size, bones);
    }

    private static GeometryBone Part(string name, Vector3 pivot, Vector3 origin, Vector3 size, Vector2 uv, Vector2 overlayUv, float inflate) =>
        new(name, null, pivot, Vector3.Zero,
        [
            new GeometryCube(origin, size, 0, false, pivot, Vector3.Zero, new BoxUv(uv)),
            new GeometryCube(origin, size, inflate, false, pivot, Vector3.Zero, new BoxUv(overlayUv)),
        ]);
}
