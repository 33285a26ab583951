using SkiaSharp;

namespace AddonCatalogue.Content.Tests;

public sealed class SkinTests
{
    // Front faces of the first layer of a 64 x 64 skin: x, y, width, height.
    public static TheoryData<string, int, int, int, int> FrontFaces => new()
    {
        { "head", 8, 8, 8, 8 },
        { "body", 20, 20, 8, 12 },
        { "right arm", 44, 20, 4, 12 },
        { "left arm", 36, 52, 4, 12 },
        { "right leg", 4, 20, 4, 12 },
        { "left leg", 20, 52, 4, 12 },
    };

    public static TheoryData<int> Skins => [1, 2, 3, 4, 5];

    private static SKBitmap Load(int n) =>
        SKBitmap.Decode(Path.Combine(Repo.Packaged, $"bronalnsk{n}.png")) ?? throw new InvalidDataException($"bronalnsk{n}.png does not decode.");

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_is_64_by_64_with_every_front_face_opaque(int n)
    {
        using var skin = Load(n);
        Assert.Equal((64, 64), (skin.Width, skin.Height));
        foreach (var row in FrontFaces)
        {
            var (part, x0, y0, w, h) = ((string)row[0], (int)row[1], (int)row[2], (int)row[3], (int)row[4]);
            var clear = Enumerable.Range(y0, h).SelectMany(y => Enumerable.Range(x0, w).Select(x => (x, y)))
                .Where(p => skin.GetPixel(p.x, p.y).Alpha != 255).ToList();
            Assert.True(clear.Count == 0, $"bronalnsk{n}.png: {part} front has {clear.Count} see-through pixels, first at {clear.FirstOrDefault()}");
        }
    }

    // Every box of a 64 x 64 skin, by its corner on the texture in each layer: part, base u, v, overlay u, v, width, height, depth.
    public static readonly (string Part, int U, int V, int OverlayU, int OverlayV, int W, int H, int D)[] Boxes =
    [
        ("head", 0, 0, 32, 0, 8, 8, 8),
        ("body", 16, 16, 16, 32, 8, 12, 4),
        ("right arm", 40, 16, 40, 32, 4, 12, 4),
        ("left arm", 32, 48, 48, 48, 4, 12, 4),
        ("right leg", 0, 16, 0, 32, 4, 12, 4),
        ("left leg", 16, 48, 0, 48, 4, 12, 4),
    ];

    /// <summary>The pixels of a box's six faces with its corner at (u, v): the top and bottom row, then the four sides.</summary>
    private static IEnumerable<(int X, int Y)> FacePixels(int u, int v, int w, int h, int d) =>
        Enumerable.Range(v, d).SelectMany(y => Enumerable.Range(u + d, 2 * w).Select(x => (x, y)))
            .Concat(Enumerable.Range(v + d, h).SelectMany(y => Enumerable.Range(u, (2 * w) + (2 * d)).Select(x => (x, y))));

    /// <summary>
    /// The game draws the base layer opaque and the overlay with cut-out alpha: a see-through base pixel shows
    /// as black or as whatever lies behind, and a half-transparent overlay pixel as fully one or the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_base_layer_is_opaque_and_the_overlay_all_or_nothing(int n)
    {
        using var skin = Load(n);
        var wrong = new List<string>();
        foreach (var (part, u, v, ou, ov, w, h, d) in Boxes)
        {
            var clear = FacePixels(u, v, w, h, d).Where(p => skin.GetPixel(p.X, p.Y).Alpha != 255).ToList();
            var half = FacePixels(ou, ov, w, h, d).Where(p => skin.GetPixel(p.X, p.Y).Alpha is not (0 or 255)).ToList();
            if (clear.Count > 0)
            {
                wrong.Add($"{part}: {clear.Count} base pixels not opaque, first at {clear[0]} (alpha {skin.GetPixel(clear[0].X, clear[0].Y).Alpha})");
            }

            if (half.Count > 0)
            {
                wrong.Add($"{part}: {half.Count} overlay pixels half transparent, first at {half[0]} (alpha {skin.GetPixel(half[0].X, half[0].Y).Alpha})");
            }
        }

        Assert.True(wrong.Count == 0, $"bronalnsk{n}.png:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void The_five_skins_are_different_characters()
    {
        var pixels = Enumerable.Range(1, 5).Select(n =>
        {
            using var skin = Load(n);
            return Convert.ToHexString(skin.Bytes);
        });
        Assert.Equal(5, pixels.Distinct().Count());
    }
}
