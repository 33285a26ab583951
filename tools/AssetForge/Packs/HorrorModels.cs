using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Models;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>The models of Horror Monsters: the Rake, the giant and the werewolf.</summary>
internal static class HorrorModels
{
    private static readonly Rgba Black = Rgba.Hex("#0E0B0C");

    /// <summary>The Rake: pale and thin, arms hanging to the ground with claws, big black eyes.</summary>
    public static Model Rake()
    {
        var pale = Rgba.Hex("#C9C4BC");
        var claw = Rgba.Hex("#2A2622");
        return new("geometry.horror.rake", 64, 601,
            new Bone("body", null, [0, 13, 0], new Cube(-4, 13, -2, 8, 10, 4, pale)
            {
                Detail = f =>
                {
                    for (var row = 2; row < 8; row += 2)
                    {
                        f.OnFront(1, row, 6, 1, pale.Shade(-30));
                    }
                },
            }),
            new Bone("head", "body", [0, 23, 0], new Cube(-3, 23, -4, 6, 7, 6, pale.Shade(8))
            {
                Detail = f => f.OnFront(0, 2, 2, 3, Black).OnFront(4, 2, 2, 3, Black).OnFront(1, 3, 1, 1, Rgba.Hex("#F4F1EA"))
                    .OnFront(4, 3, 1, 1, Rgba.Hex("#F4F1EA")).OnFront(1, 6, 4, 1, Black).OnFront(2, 6, 1, 1, pale).OnFront(4, 6, 1, 1, pale),
            }),
            new Bone("rightArm", "body", [-5, 22, 0], new Cube(-6, 3, -1, 2, 20, 2, pale.Shade(-8)), new Cube(-7, 0, -2, 4, 3, 1, claw)),
            new Bone("leftArm", "body", [5, 22, 0], new Cube(4, 3, -1, 2, 20, 2, pale.Shade(-8)), new Cube(3, 0, -2, 4, 3, 1, claw)),
            new Bone("rightLeg", "body", [-2.5, 13, 0], new Cube(-4, 0, -1, 3, 13, 2, pale.Shade(-15))),
            new Bone("leftLeg", "body", [2.5, 13, 0], new Cube(1, 0, -1, 3, 13, 2, pale.Shade(-15))));
    }

    /// <summary>The giant: a towering, gaunt figure with arms to its knees and a long skull with burning eyes.</summary>
    public static Model Giant()
    {
        var hide = Rgba.Hex("#4A3B33");
        var ember = Rgba.Hex("#FF2A1A");
        return new("geometry.horror.giant", 128, 701,
            new Bone("body", null, [0, 28, 0], new Cube(-4, 28, -2, 8, 14, 4, hide)
            {
                Detail = f => f.OnFront(1, 3, 6, 1, hide.Shade(-35)).OnFront(1, 6, 6, 1, hide.Shade(-35)).OnFront(1, 9, 6, 1, hide.Shade(-35)),
            }),
            new Bone("head", "body", [0, 42, 0],
                new Cube(-1, 42, -1, 2, 4, 2, hide.Shade(-20)),
                new Cube(-4, 46, -3, 8, 9, 6, hide.Shade(10))
                {
                    Detail = f => f.OnFront(1, 2, 2, 2, ember).OnFront(5, 2, 2, 2, ember).OnFront(2, 6, 4, 2, Black)
                        .OnFront(2, 6, 1, 1, Rgba.Hex("#D8D0BC")).OnFront(5, 6, 1, 1, Rgba.Hex("#D8D0BC")),
                }),
            new Bone("rightArm", "body", [-5.5, 41, 0], new Cube(-7, 16, -1, 3, 26, 3, hide.Shade(-10)) { Detail = f => f.Band(f.Front.H - 2, 2, Black) }),
            new Bone("leftArm", "body", [5.5, 41, 0], new Cube(4, 16, -1, 3, 26, 3, hide.Shade(-10)) { Detail = f => f.Band(f.Front.H - 2, 2, Black) }),
            new Bone("rightLeg", "body", [-2.5, 28, 0], new Cube(-4, 0, -1, 3, 28, 3, hide.Shade(-18))),
            new Bone("leftLeg", "body", [2.5, 28, 0], new Cube(1, 0, -1, 3, 28, 3, hide.Shade(-18))));
    }

    /// <summary>The werewolf: hunched, a wolf's head with snout and ears, clawed paws, a tail.</summary>
    public static Model Werewolf()
    {
        var fur = Rgba.Hex("#6B4B32");
        var eye = Rgba.Hex("#F6C431");
        var claw = Rgba.Hex("#E8E2D0");
        return new("geometry.horror.werewolf", 64, 801,
            new Bone("body", null, [0, 12, 1], new Cube(-5, 12, -2, 10, 11, 7, fur)
            {
                Detail = f => f.OnFront(3, 1, 4, 6, fur.Shade(25)),
            }),
            new Bone("tail", "body", [0, 14, 5], new Cube(-1, 13, 5, 2, 2, 8, fur.Shade(-20))),
            new Bone("head", "body", [0, 22, -1],
                new Cube(-4, 21, -8, 8, 7, 7, fur.Shade(-8))
                {
                    Detail = f => f.OnFront(1, 2, 2, 1, eye).OnFront(5, 2, 2, 1, eye).OnFront(0, 1, 8, 1, fur.Shade(-40)),
                },
                new Cube(-2, 21, -12, 4, 3, 4, fur.Shade(15))
                {
                    Detail = f => f.OnFront(1, 0, 2, 1, Black).OnFront(0, 2, 4, 1, claw),
                },
                new Cube(-4, 28, -5, 2, 3, 1, fur.Shade(-25)),
                new Cube(2, 28, -5, 2, 3, 1, fur.Shade(-25))),
            new Bone("rightArm", "body", [-6.5, 22, 0], new Cube(-8, 8, -2, 3, 14, 4, fur.Shade(-5)) { Detail = f => f.OnFront(0, 12, 3, 2, claw) }),
            new Bone("leftArm", "body", [6.5, 22, 0], new Cube(5, 8, -2, 3, 14, 4, fur.Shade(-5)) { Detail = f => f.OnFront(0, 12, 3, 2, claw) }),
            new Bone("rightLeg", "body", [-3.5, 12, 1], new Cube(-5, 2, 0, 3, 10, 4, fur.Shade(-15)), new Cube(-5, 0, -2, 3, 2, 4, fur.Shade(-30))),
            new Bone("leftLeg", "body", [3.5, 12, 1], new Cube(2, 2, 0, 3, 10, 4, fur.Shade(-15)), new Cube(2, 0, -2, 3, 2, 4, fur.Shade(-30))));
    }
}
