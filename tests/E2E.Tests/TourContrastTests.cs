using AddonCatalogue.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace AddonCatalogue.E2E.Tests;

/// <summary>
/// The screenshot tour in a window in each of the five languages, at once, each on a display of its
/// own: on every screen, every label that shows its text reads against what lies around it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class TourContrastTests(ITestOutputHelper output)
{
    private const double Body = 4.5;
    private static readonly string[] Languages = ["en", "ru", "es", "pt", "ar"];

    [Fact]
    public async Task EveryLabelOfEveryTourScreenReadsInEveryLanguage()
    {
        var runs = await Task.WhenAll(Languages.Select(lang => Task.Run(() => Tour(lang))));
        var failures = new List<string>();
        foreach (var (lang, run) in Languages.Zip(runs))
        {
            using (run.Display)
            using (run.Run)
            {
                var shots = Directory.GetFiles(run.Run.Folder["shots"], "*.png").Order(StringComparer.Ordinal).ToList();
                Assert.True(shots.Count >= 20, $"{lang}: the tour took {shots.Count} screenshots");
                var worst = double.MaxValue;
                var measured = 0;
                foreach (var shot in shots)
                {
                    var name = Path.GetFileNameWithoutExtension(shot);
                    var state = SceneState.Read(Path.ChangeExtension(shot, ".json"));
                    using var picture = SKBitmap.Decode(shot);
                    foreach (var node in state.Nodes.Where(n => n.Visible && n.Fill is null && !string.IsNullOrWhiteSpace(n.Text) && n.Color is not null))
                    {
                        Assert.True(HtmlColor.TryParse(node.Color, out var colour), $"{node.Path}: colour {node.Color}");
                        if (colour.A < 255 || TextContrast.Measure(picture, node.Shown ?? node.Rect, colour) is not { } ratio)
                        {
                            continue;
                        }

                        measured++;
                        worst = Math.Min(worst, ratio);
                        if (ratio < Body)
                        {
                            failures.Add($"{lang} {name}: {node.Path} \"{node.Text}\" {ratio:F2}:1");
                        }
                    }
                }

                output.WriteLine($"{lang}: {measured} labels measured on {shots.Count} screens, lowest contrast {worst:F2}:1");
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} labels below {Body}:1:\n" + string.Join('\n', failures));
    }

    private static (XDisplay Display, FlowRun Run) Tour(string lang)
    {
        var display = XDisplay.ForPrograms();
        try
        {
            return (display, FlowRun.Windowed("tour", display.Display, "--size", "540x960", "--lang", lang));
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }
}
