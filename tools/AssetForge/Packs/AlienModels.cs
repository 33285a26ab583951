using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Models;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The models of Xenocraft Alien: three robot builds, the queen, her egg and the parasite.</summary>
internal static class AlienModels
{
    private static readonly Rgba Black = Rgba.Hex("#0C0A0E");

    /// <summary>The regular robot: square-shouldered, a visor with two eyes, an antenna.</summary>
    public static Model Robot()
    {
        var plate = Rgba.Hex("#8A96A3");
        var glow = Rgba.Hex("#47E3FF");
        return new("geometry.xeno.robot", 64, 101,
            new Bone("body", null, [0, 12, 0], new Cube(-5, 12, -3, 10, 11, 6, plate)
            {
                Detail = f => f.OnFront(2, 2, 6, 5, plate.Shade(-45)).OnFront(4, 3, 2, 2, glow).Band(9, 1, plate.Shade(-40)),
            }),
            new Bone("head", "body", [0, 23, 0],
                new Cube(-4, 23, -4, 8, 7, 8, plate.Shade(10))
                {
                    Detail = f => f.OnFront(0, 2, 8, 3, Black).OnFront(1, 3, 2, 1, glow).OnFront(5, 3, 2, 1, glow).OnFront(2, 6, 4, 1, plate.Shade(-45)),
                },
                new Cube(-1, 30, -1, 2, 3, 2, plate.Shade(-30)),
                new Cube(-2, 33, -2, 4, 2, 4, glow)),
            new Bone("rightArm", "body", [-6, 22, 0], Limb(-8, 11, -2, 3, 12, 4, plate)),
            new Bone("leftArm", "body", [6, 22, 0], Limb(5, 11, -2, 3, 12, 4, plate)),
            new Bone("rightLeg", "body", [-2.5, 12, 0], Limb(-5, 0, -2, 4, 12, 4, plate.Shade(-12))),
            new Bone("leftLeg", "body", [2.5, 12, 0], Limb(1, 0, -2, 4, 12, 4, plate.Shade(-12))));
    }

    /// <summary>The restless robot: hunched on short legs, four arms, one big eye, spines on its back.</summary>
    public static Model RestlessRobot()
    {
        var plate = Rgba.Hex("#A3543F");
        var glow = Rgba.Hex("#FFB347");
        return new("geometry.xeno.restless_robot", 64, 102,
            new Bone("body", null, [0, 9, 0],
                new Cube(-5, 9, -2, 10, 9, 5, plate) { Detail = f => f.Band(3, 1, plate.Shade(-40)).Band(6, 1, plate.Shade(-40)) },
                new Cube(-4, 18, 1, 2, 3, 2, plate.Shade(-35)),
                new Cube(2, 18, 1, 2, 3, 2, plate.Shade(-35))),
            new Bone("head", "body", [0, 16, -2], new Cube(-3, 14, -7, 6, 5, 5, plate.Shade(8))
            {
                Detail = f => f.OnFront(1, 1, 4, 3, Black).OnFront(2, 2, 2, 1, glow).OnFront(0, 4, 6, 1, plate.Shade(-45)),
            }),
            new Bone("rightArm", "body", [-6.5, 17, -1], Limb(-8, 8, -3, 3, 9, 3, plate)),
            new Bone("leftArm", "body", [6.5, 17, -1], Limb(5, 8, -3, 3, 9, 3, plate)),
            new Bone("rightArm2", "body", [-6, 12, -3], Limb(-7, 4, -5, 2, 8, 2, plate.Shade(-20))),
            new Bone("leftArm2", "body", [6, 12, -3], Limb(5, 4, -5, 2, 8, 2, plate.Shade(-20))),
            new Bone("rightLeg", "body", [-2.5, 9, 0], Limb(-4, 0, -1, 3, 9, 3, plate.Shade(-12))),
            new Bone("leftLeg", "body", [2.5, 9, 0], Limb(1, 0, -1, 3, 9, 3, plate.Shade(-12))));
    }

    /// <summary>The runner robot: slim, on long legs, a wedge head with a fin.</summary>
    public static Model RunnerRobot()
    {
        var plate = Rgba.Hex("#4E7F52");
        var glow = Rgba.Hex("#C6FF4A");
        return new("geometry.xeno.runner_robot", 64, 103,
            new Bone("body", null, [0, 18, 0], new Cube(-3, 18, -2, 6, 7, 4, plate)
            {
                Detail = f => f.OnFront(1, 1, 4, 1, glow).OnFront(2, 3, 2, 3, plate.Shade(-40)),
            }),
            new Bone("head", "body", [0, 25, 0],
                new Cube(-2, 25, -3, 4, 4, 5, plate.Shade(10)) { Detail = f => f.OnFront(0, 1, 4, 1, glow) },
                new Cube(-1, 29, -1, 2, 2, 4, plate.Shade(-30))),
            new Bone("rightArm", "body", [-4, 24, 0], Limb(-5, 17, -1, 2, 8, 2, plate)),
            new Bone("leftArm", "body", [4, 24, 0], Limb(3, 17, -1, 2, 8, 2, plate)),
            new Bone("rightLeg", "body", [-2, 18, 0], Limb(-3, 1, -1, 2, 17, 2, plate.Shade(-12)), new Cube(-3, 0, -3, 2, 1, 4, plate.Shade(-40))),
            new Bone("leftLeg", "body", [2, 18, 0], Limb(1, 1, -1, 2, 17, 2, plate.Shade(-12)), new Cube(1, 0, -3, 2, 1, 4, plate.Shade(-40))));
    }

    /// <summary>The queen: a crested head, two pairs of arms, an egg sac and a tail behind her.</summary>
    public static Model Queen()
    {
        var chitin = Rgba.Hex("#3B2150");
        var acid = Rgba.Hex("#8CFF3F");
        return new("geometry.xeno.queen", 128, 301,
            new Bone("body", null, [0, 14, 0], new Cube(-6, 14, -3, 12, 12, 6, chitin)
            {
                Detail = f =>
                {
                    for (var row = 2; row < 12; row += 3)
                    {
                        f.OnFront(3, row, 6, 1, chitin.Shade(-40));
                    }
                },
            }),
            new Bone("abdomen", "body", [0, 16, 3], new Cube(-5, 10, 3, 10, 9, 10, chitin.Shade(12))
            {
                Detail = f => f.Band(2, 1, acid.Shade(-50)).Band(6, 1, acid.Shade(-50)),
            }),
            new Bone("tail", "abdomen", [0, 9, 13], new Cube(-1, 8, 13, 2, 2, 10, chitin.Shade(-15))),
            new Bone("head", "body", [0, 26, 0],
                new Cube(-4, 26, -6, 8, 6, 8, chitin.Shade(-10))
                {
                    Detail = f => f.OnFront(1, 1, 2, 1, acid).OnFront(5, 1, 2, 1, acid).OnFront(2, 2, 1, 1, acid).OnFront(5, 2, 1, 1, acid)
                        .OnFront(1, 4, 6, 2, Black).OnFront(2, 4, 1, 1, Rgba.Hex("#E8E2D0")).OnFront(5, 4, 1, 1, Rgba.Hex("#E8E2D0")),
                },
                new Cube(-3, 32, -3, 6, 3, 11, chitin.Shade(-30))),
            new Bone("rightArm", "body", [-7.5, 25, 0], Limb(-9, 12, -2, 3, 13, 4, chitin)),
            new Bone("leftArm", "body", [7.5, 25, 0], Limb(6, 12, -2, 3, 13, 4, chitin)),
            new Bone("rightArm2", "body", [-7, 22, -3], Limb(-8, 15, -4, 2, 7, 2, chitin.Shade(15))),
            new Bone("leftArm2", "body", [7, 22, -3], Limb(6, 15, -4, 2, 7, 2, chitin.Shade(15))),
            new Bone("rightLeg", "body", [-3, 14, 0], Limb(-5, 0, -2, 4, 14, 4, chitin.Shade(-5))),
            new Bone("leftLeg", "body", [3, 14, 0], Limb(1, 0, -2, 4, 14, 4, chitin.Shade(-5))));
    }

    /// <summary>The egg: a leathery oval with glowing veins.</summary>
    public static Model Egg()
    {
        var shell = Rgba.Hex("#5B6B3A");
        var vein = Rgba.Hex("#9CD64A");
        return new("geometry.xeno.egg", 64, 401,
            new Bone("shell", null, [0, 0, 0],
                new Cube(-3, 0, -3, 6, 2, 6, shell.Shade(-20)),
                new Cube(-4, 2, -4, 8, 6, 8, shell) { Detail = f => f.Stripe(2, 1, vein).Stripe(5, 1, vein.Shade(-30)).Band(3, 1, vein.Shade(-40)) },
                new Cube(-3, 8, -3, 6, 3, 6, shell.Shade(10)) { Detail = f => f.Stripe(2, 1, vein) },
                new Cube(-2, 11, -2, 4, 1, 4, vein.Shade(-20))));
    }

    /// <summary>The parasite: a flat crawler on eight legs with a tail.</summary>
    public static Model Parasite()
    {
        var skin = Rgba.Hex("#7FB04A");
        var red = Rgba.Hex("#E03A2F");
        var bones = new List<Bone>
        {
            new("body", null, [0, 2, 0], new Cube(-3, 1, -4, 6, 3, 8, skin) { Detail = f => f.OnTop(2, 1, 2, 6, skin.Shade(-35)) }),
            new("head", "body", [0, 2, -4], new Cube(-2, 1, -7, 4, 2, 3, skin.Shade(12))
            {
                Detail = f => f.OnFront(0, 0, 1, 1, red).OnFront(3, 0, 1, 1, red).OnFront(1, 1, 2, 1, Black),
            }),
            new("tail", "body", [0, 2.5, 4], new Cube(-1, 2, 4, 2, 1, 8, skin.Shade(-15))),
        };
        for (var i = 0; i < 4; i++)
        {
            var z = -3 + (2 * i);
            bones.Add(new($"rightLeg{i}", "body", [-3, 1.5, z + 0.5], new Cube(-8, 1, z, 5, 1, 1, skin.Shade(-25))));
            bones.Add(new($"leftLeg{i}", "body", [3, 1.5, z + 0.5], new Cube(3, 1, z, 5, 1, 1, skin.Shade(-25))));
        }

        // The legs meet the ground at their tips.
        bones.Add(new("feet", "body", [0, 0, 0], new Cube(-8, 0, -3, 1, 1, 1, skin.Shade(-45)), new Cube(7, 0, -3, 1, 1, 1, skin.Shade(-45))));
        return new("geometry.xeno.parasite", 64, 501, [.. bones]);
    }

    private static Cube Limb(int x, int y, int z, int w, int h, int d, Rgba colour) => new(x, y, z, w, h, d, colour)
    {
        Detail = f => f.Band(h / 3, 1, colour.Shade(-45)).Band(h * 2 / 3, 1, colour.Shade(-45)),
    };
}
