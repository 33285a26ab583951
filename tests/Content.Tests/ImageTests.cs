using SkiaSharp;

namespace AddonCatalogue.Content.Tests;

/// <summary>
/// The sizes the screens lay the pictures out for. Pixel art is stored one pixel per art pixel and
/// scaled up by the app with hard edges, so each picture is its shown size divided by a whole factor.
/// </summary>
public sealed class ImageTests
{
    public static TheoryData<string, int, int, int> Sizes
    {
        get
        {
            var data = new TheoryData<string, int, int, int>
            {
                { "splash", 1080, 1920, 8 }, { "logo", 512, 512, 8 }, { "icon", 256, 256, 1 }, { "icon-64", 64, 64, 1 },
                { "ad-banner", 1080, 160, 5 }, { "star-on", 128, 128, 8 }, { "star-off", 128, 128, 8 }, { "spinner", 128, 128, 4 },
            };
            for (var n = 1; n <= 4; n++)
            {
                data.Add($"addon-{n}", 640, 360, 4);
                data.Add($"addon-{n}-shot-1", 480, 270, 3);
                data.Add($"addon-{n}-shot-2", 480, 270, 3);
                data.Add($"addon-{n}-highlight", 1024, 256, 4);
                data.Add($"ad-video-{n}", 1080, 1080, 8);
            }

            for (var n = 1; n <= 5; n++)
            {
                data.Add($"skin-{n}-preview", 400, 800, 25);
            }

            for (var n = 1; n <= 3; n++)
            {
                data.Add($"ad-interstitial-{n}", 900, 1400, 5);
            }

            foreach (var step in new[] { "install", "folder", "world", "activate", "play", "save", "dressing-room", "import", "choose", "model", "settings", "top" })
            {
                data.Add($"guide-{step}", 192, 144, 4);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_has_the_size_its_screen_expects(string name, int width, int height, int scale)
    {
        using var img = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", name + ".png"));
        Assert.NotNull(img);
        Assert.Equal((width, height), (img.Width * scale, img.Height * scale));
    }

    [Fact]
    public void Images_folder_holds_only_the_listed_pictures()
    {
        var listed = Sizes.Select(row => (string)row[0] + ".png").Append("icon.ico").Order(StringComparer.Ordinal);
        var present = Directory.GetFiles(Path.Combine(Repo.Assets, "images")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(listed, present);
    }

    [Fact]
    public void The_program_icon_holds_the_icon_at_the_sizes_windows_shows()
    {
        var ico = File.ReadAllBytes(Path.Combine(Repo.Assets, "images", "icon.ico"));
        using var large = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", "icon.png"));
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        var sizes = new List<int>();
        for (var i = 0; i < BitConverter.ToUInt16(ico, 4); i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            var (length, offset) = (BitConverter.ToInt32(entry[8..]), BitConverter.ToInt32(entry[12..]));
            using var picture = SKBitmap.Decode(ico.AsSpan(offset, length));
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal((side, side), (picture.Width, picture.Height));
            Assert.Equal(large.GetPixel(large.Width / 2, large.Height / 2), picture.GetPixel(side / 2, side / 2));
            sizes.Add(side);
        }

        Assert.Equal([16, 32, 64, 256], sizes);
    }

    /// <summary>
    /// (frame) -> from the top down to the desert, the sky of each video frame changes a little from
    /// one row to the next, nowhere all at once: the row's most common colour is read, which the
    /// stars and creatures scattered over it leave alone.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_video_frames_sky_runs_down_to_the_desert_without_a_seam(int frame)
    {
        using var img = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", $"ad-video-{frame}.png"));
        SKColor Row(int y) => Enumerable.Range(0, img.Width).Select(x => img.GetPixel(x, y)).GroupBy(c => c).MaxBy(g => g.Count())!.Key;
        var steps = new List<string>();
        var above = Row(0);
        var y = 1;
        for (; y < img.Height && Row(y) is var row && row.Red < 150; y++, above = row)
        {
            var step = Math.Max(Math.Abs(row.Red - above.Red), Math.Max(Math.Abs(row.Green - above.Green), Math.Abs(row.Blue - above.Blue)));
            if (step > 16)
            {
                steps.Add($"row {y}: {above} to {row}");
            }
        }

        Assert.True(y > img.Height / 2, $"the desert starts at row {y}");
        Assert.True(steps.Count == 0, "the sky jumps at " + string.Join(", ", steps));
    }

    [Theory]
    [MemberData(nameof(SkinTests.Skins), MemberType = typeof(SkinTests))]
    public void A_skin_preview_stands_on_a_transparent_background(int n)
    {
        using var img = SKBitmap.Decode(Path.Combine(Repo.Assets, "images", $"skin-{n}-preview.png"));
        var (right, bottom) = (img.Width - 1, img.Height - 1);
        Assert.All(new[] { (0, 0), (right, 0), (0, bottom), (right, bottom) }, p => Assert.Equal(0, img.GetPixel(p.Item1, p.Item2).Alpha));
        Assert.Equal(255, img.GetPixel(img.Width / 2, img.Height / 8).Alpha);
    }
}
