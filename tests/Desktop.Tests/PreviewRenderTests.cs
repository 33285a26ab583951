using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using AddonCatalogue.App.Previews;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The 3D previews drawn in a real window, checked on its pixels.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PreviewRenderTests : IDisposable
{
    private static readonly Color Backdrop = new(20, 30, 40);

    /// <summary>Canvas pixels to window pixels in the 540 x 960 window.</summary>
    private const float WindowScale = 0.5f;

    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<int> Skins => [1, 2, 3, 4, 5];

    /// <summary>
    /// Seen from the front, standing, the model shows exactly the flat front view: each texel of
    /// the view sampled where it lands, within a few levels per channel; where the view is clear,
    /// the backdrop. The samples sit a tenth of a texel off the middle, outwards and down, clear of
    /// the edges of the larger second layer, which reach half a texel into the next part.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_seen_from_the_front_matches_its_flat_front_view(int skin)
    {
        using var front = SKBitmap.Decode(Path.Combine(AppContext.BaseDirectory, "assets", "images", $"skin-{skin}-preview.png"));
        var texture = PngImage.Decode(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", $"bronalnsk{skin}.png")));
        var (shot, origin, scale) = Render(SkinModel.Build($"skin {skin}", texture, slim: false), $"skin-{skin}.png");
        using var _ = shot;

        var wrong = new List<string>();
        for (var row = 0; row < front.Height; row++)
        {
            for (var column = 0; column < front.Width; column++)
            {
                var expected = front.GetPixel(column, row);
                var at = origin + (new Vector2(column - 8 + 0.5f + (column < 8 ? -0.1f : 0.1f), -(32 - row - 0.6f)) * scale);
                var actual = shot.GetPixel((int)(at.X * WindowScale), (int)(at.Y * WindowScale));
                var want = expected.Alpha == 255 ? expected : new SKColor(Backdrop.R, Backdrop.G, Backdrop.B);
                if (Math.Abs(actual.Red - want.Red) > 3 || Math.Abs(actual.Green - want.Green) > 3 || Math.Abs(actual.Blue - want.Blue) > 3)
                {
                    wrong.Add($"({column},{row}) {want} drawn as {actual}");
                }
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} of {front.Width * front.Height} texels differ: {string.Join("; ", wrong.Take(10))}");
    }

    /// <summary>
    /// A creature's outline from the front is the union of its cubes' front faces, projected here
    /// from its geometry file in the packaged archive, without the app's reader.
    /// </summary>
    [Theory]
    [InlineData("dfxefcrat.mcaddon", "XenocraftAlien_RP/models/entity/robot.geo.json", "Space Robot")]
    [InlineData("Tbdsamonst.mcaddon", "HorrorMonsters_RP/models/entity/werewolf.geo.json", "Werewolf")]
    public void A_creature_seen_from_the_front_has_the_outline_of_its_geometry(string archive, string geometryFile, string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", archive));
        var model = PackPreviews.Read(bytes).Single(s => s.Name == name).Model!;
        var boxes = FrontBoxes(bytes, geometryFile);
        var (shot, origin, scale) = Render(model, $"{name}.png");
        using var _ = shot;

        var (checkedPoints, wrong) = (0, 0);
        for (var y = 0; y < shot.Height; y += 3)
        {
            for (var x = 0; x < shot.Width; x += 3)
            {
                var model2D = (new Vector2(x + 0.5f, y + 0.5f) / WindowScale - origin) / scale;
                var inside = boxes.Any(b => model2D.X > b.Min.X && model2D.X < b.Max.X && -model2D.Y > b.Min.Y && -model2D.Y < b.Max.Y);
                var nearEdge = boxes.Any(b => Near(model2D.X, b.Min.X, b.Max.X, -model2D.Y, b.Min.Y, b.Max.Y, 1.5f / scale / WindowScale));
                if (nearEdge)
                {
                    continue;
                }

                var pixel = shot.GetPixel(x, y);
                var drawn = Math.Abs(pixel.Red - Backdrop.R) + Math.Abs(pixel.Green - Backdrop.G) + Math.Abs(pixel.Blue - Backdrop.B) > 6;
                checkedPoints++;
                wrong += drawn == inside ? 0 : 1;
            }
        }

        Assert.True(checkedPoints > 5000, $"only {checkedPoints} points checked");
        Assert.True(wrong <= checkedPoints / 200, $"{wrong} of {checkedPoints} points differ from the outline of {geometryFile}");
    }

    public static TheoryData<string, string, float, Rect> Fits => new()
    {
        // As tall as the add-on page's strip lets it be.
        { "Sedivv.mcaddon", "Downed player", 0, new Rect(60, 300, 960, 310) },

        // As wide as a rect taller than wide lets it turn; at this angle a corner meets the circle it turns in.
        { "Bigglassmo.mcpack", "Glass blocks and panes", 20, new Rect(330, 325, 420, 770) },
    };

    /// <summary>
    /// In a rect of any shape the model is drawn where the preview's frame puts it: the box of its
    /// corners, mapped as the frame's view says, is the box of its drawn pixels, with the margin
    /// clear around it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void A_model_is_drawn_inside_its_rect_with_the_margin_clear_around_it(string archive, string name, float angle, Rect rect)
    {
        var model = PackPreviews.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", archive))).Single(s => s.Name == name).Model!;
        var (shot, preview) = Shoot(model, $"fit-{name}.png", rect, angle);
        using var _ = shot;

        var frame = preview.View.Frame!;
        var scale = frame.View.Scale(rect.Width, rect.Height);
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < frame.QuadCount * 4; i++)
        {
            var p = new Vector2(rect.Center.X + ((frame.Corners[i * 5] - frame.View.CentreX) * scale), rect.Center.Y - ((frame.Corners[(i * 5) + 1] - frame.View.CentreY) * scale));
            (lo, hi) = (Vector2.Min(lo, p), Vector2.Max(hi, p));
        }

        var (drawnLo, drawnHi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var pixel = shot.GetPixel(x, y);
                if (Math.Abs(pixel.Red - Backdrop.R) + Math.Abs(pixel.Green - Backdrop.G) + Math.Abs(pixel.Blue - Backdrop.B) > 6)
                {
                    (drawnLo, drawnHi) = (Vector2.Min(drawnLo, new Vector2(x, y)), Vector2.Max(drawnHi, new Vector2(x + 1, y + 1)));
                }
            }
        }

        // Two canvas pixels: one window pixel and the edges' rounding.
        Assert.Equal(lo.X, drawnLo.X / WindowScale, 2f);
        Assert.Equal(lo.Y, drawnLo.Y / WindowScale, 2f);
        Assert.Equal(hi.X, drawnHi.X / WindowScale, 2f);
        Assert.Equal(hi.Y, drawnHi.Y / WindowScale, 2f);
        var margin = new Vector2(rect.Width, rect.Height) * PreviewModel.Margin;
        Assert.True(lo.X >= rect.X + margin.X - 1 && hi.X <= rect.Right - margin.X + 1 && lo.Y >= rect.Y + margin.Y - 1 && hi.Y <= rect.Bottom - margin.Y + 1, $"{name} spans {lo}-{hi} in {rect}");
        Assert.True(Math.Max((hi.X - lo.X) / (rect.Width - (2 * margin.X)), (hi.Y - lo.Y) / (rect.Height - (2 * margin.Y))) > 0.97f, $"{name} spans {lo}-{hi}, well inside {rect}");
    }

    private static bool Near(float x, float x0, float x1, float y, float y0, float y1, float d) =>
        x > x0 - d && x < x1 + d && y > y0 - d && y < y1 + d && (Math.Abs(x - x0) < d || Math.Abs(x - x1) < d || Math.Abs(y - y0) < d || Math.Abs(y - y1) < d);

    /// <summary>Each cube's front rect (x and y in model units), read straight from the geometry's JSON; the packs turn no bone at rest.</summary>
    private static List<(Vector2 Min, Vector2 Max)> FrontBoxes(byte[] archive, string geometryFile)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        using var stream = zip.GetEntry(geometryFile)!.Open();
        using var json = JsonDocument.Parse(stream);
        var boxes = new List<(Vector2, Vector2)>();
        foreach (var bone in json.RootElement.GetProperty("minecraft:geometry")[0].GetProperty("bones").EnumerateArray())
        {
            Assert.False(bone.TryGetProperty("rotation", out _));
            foreach (var cube in bone.TryGetProperty("cubes", out var cubes) ? cubes.EnumerateArray() : default)
            {
                var o = cube.GetProperty("origin");
                var s = cube.GetProperty("size");
                var inflate = cube.TryGetProperty("inflate", out var i) ? i.GetSingle() : 0;
                boxes.Add((new Vector2(o[0].GetSingle() - inflate, o[1].GetSingle() - inflate), new Vector2(o[0].GetSingle() + s[0].GetSingle() + inflate, o[1].GetSingle() + s[1].GetSingle() + inflate)));
            }
        }

        return boxes;
    }

    /// <summary>The model alone on the canvas at the start angle, standing, with motion reduced; the screenshot and the preview's projection.</summary>
    private (SKBitmap Shot, Vector2 Origin, float Scale) Render(PreviewModel model, string file)
    {
        var (shot, preview) = Shoot(model, file, Canvas.Bounds, 0);
        var (origin, scale) = preview.Projection()!.Value;
        return (shot, origin, scale);
    }

    /// <summary>The model alone in <paramref name="rect"/> of the canvas, turned <paramref name="angle"/> degrees, standing, with motion reduced.</summary>
    private (SKBitmap Shot, ModelPreview Preview) Shoot(PreviewModel model, string file, Rect rect, float angle)
    {
        ModelPreview? preview = null;
        using var window = new TestWindow(root =>
        {
            root.AddComponent<Panel>().Background = Backdrop;
            var node = root.AddChild("model", rect);
            var placeholder = node.AddChild("placeholder", new Rect(0, 0, rect.Width, rect.Height)).AddComponent(new Image { Color = Color.Clear });
            placeholder.Node!.SetActive(false);
            preview = node.AddComponent(new ModelPreview { View = node.AddComponent<ModelView>(), Placeholder = placeholder });
        });
        window.Runtime.Platform.Preferences.ReducedMotion = true;
        window.Host.RunFrame();
        preview!.Show(model);
        preview.Turn(angle);
        for (var i = 0; i < 3; i++)
        {
            window.Host.RunFrame();
        }

        Assert.Equal(angle, preview.Angle);
        return (window.Screenshot(dir[file]), preview);
    }
}
