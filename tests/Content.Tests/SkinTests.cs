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
