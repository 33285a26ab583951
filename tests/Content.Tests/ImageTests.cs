using SkiaSharp;

namespace AddonCatalogue.Content.Tests;

/// <summary>The sizes the screens lay the pictures out for.</summary>
public sealed class ImageTests
{
    public static TheoryData<string, int, int> Sizes
    {
        get
        {
            var data = new TheoryData<string, int, int>
            {
                { "splash", 1080, 1920 }, { "logo", 512, 512 }, { "icon", 256, 256 }, { "icon-64", 64, 64 },
                { "ad-banner", 1080, 160 }, { "star-on", 128, 128 }, { "star-off", 128, 128 }, { "spinner", 128, 128 },
            };
            for (var n = 1; n <= 4; n++)
            {
                data.Add($"addon-{n}", 640, 360);
                data.Add($"addon-{n}-shot-1", 480, 270);
                data.Add($"addon-{n}-shot-2", 480, 270);
                data.Add($"addon-{n}-highlight", 1024, 256);
                data.Add($"ad-video-{n}", 1080, 1080);
            }

            for (var n = 1; n <= 5; n++)
            {
                data.Add($"skin-{n}-preview", 400, 800);
            }

            for (var n = 1; n <= 3; n++)
            {
                data.Add($"ad-interstitial-{n}", 900, 1400);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_has_the_size_its_screen_expects(string name, int width, int height)
    {
        using var img = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", name + ".png"));
        Assert.NotNull(img);
        Assert.Equal((width, height), (img.Width, img.Height));
    }

    [Fact]
    public void Images_folder_holds_only_the_listed_pictures()
    {
        var listed = Sizes.Select(row => (string)row[0] + ".png").Order(StringComparer.Ordinal);
        var present = Directory.GetFiles(Path.Combine(Repo.Assets, "images")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(listed, present);
    }

    [Theory]
    [MemberData(nameof(SkinTests.Skins), MemberType = typeof(SkinTests))]
    public void A_skin_preview_stands_on_a_transparent_background(int n)
    {
        using var img = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", $"skin-{n}-preview.png"));
        Assert.All(new[] { (0, 0), (399, 0), (0, 799), (399, 799) }, p => Assert.Equal(0, img.GetPixel(p.Item1, p.Item2).Alpha));
        Assert.Equal(255, img.GetPixel(200, 100).Alpha);
    }
}
