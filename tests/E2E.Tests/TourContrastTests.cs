using AddonCatalogue.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace AddonCatalogue.E2E.Tests;

/// <summary>
/// The screenshot tour in a window in each of the five languages, at once, each on a display of its
/// own: on every screen, every label that shows its text reads against what lies around it, at
/// 4.5:1 in the normal theme and 7:1 in high contrast, which draws all text black or white.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class TourContrastTests(ITestOutputHelper output)
{
    private static readonly string[] Languages = ["en", "ru", "es", "pt", "ar"];

    [Theory]
    [InlineData(false, 4.5)]
    [InlineData(true, 7.0)]
    public async Task EveryLabelOfEveryTourScreenReadsInEveryLanguage(bool highContrast, double least)
    {
        var runs = await Task.WhenAll(Languages.Select(lang => Task.Run(() => Tour(lang, highContrast))));
        var worstOfKind = new SortedDictionary<string, double>(StringComparer.Ordinal);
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
                    // Under an open full-window overlay (not the ad network's layers, which hold them) only the overlay is read.
                    var cover = state.Nodes.LastOrDefault(n => n.Visible && n.Path.StartsWith("overlay/", StringComparison.Ordinal) && n.Rect == Canvas.Bounds
                        && n.Name is not ("ad-screens" or "ad-banners"));
                    var shown = cover is null ? state.Nodes : state.Nodes.Where(n => n.Path.StartsWith(cover.Path + "/", StringComparison.Ordinal));

                    // The rating prompt shades the banner, as it dims the screen: neither is read then.
                    if (state.IsVisible("overlay/ad-banners/shade"))
                    {
                        shown = shown.Where(n => !n.Path.StartsWith("overlay/ad-banners/ad-banner/", StringComparison.Ordinal));
                    }

                    foreach (var node in shown.Where(n => n.Visible && n.Fill is null && !string.IsNullOrWhiteSpace(n.Text) && n.Color is not null))
                    {
                        Assert.True(HtmlColor.TryParse(node.Color, out var colour), $"{node.Path}: colour {node.Color}");
                        var drawn = highContrast ? TextContrast.InHighContrast(colour) : colour;
                        if (colour.A < 255 || TextContrast.Measure(picture, node.Shown ?? node.Rect, drawn) is not { } ratio)
                        {
                            continue;
                        }

                        measured++;
                        worst = Math.Min(worst, ratio);
                        var kind = node.Path[(node.Path.LastIndexOf('/') + 1)..];
                        worstOfKind[kind] = Math.Min(worstOfKind.GetValueOrDefault(kind, double.MaxValue), ratio);
                        if (ratio < least)
                        {
                            failures.Add($"{lang} {name}: {node.Path} \"{node.Text}\" {ratio:F2}:1");
                        }
                    }
                }

                output.WriteLine($"{lang}: {measured} labels measured on {shots.Count} screens, lowest contrast {worst:F2}:1");
            }
        }

        output.WriteLine("lowest contrast by kind of label: " + string.Join(", ", worstOfKind.Select(k => $"{k.Key} {k.Value:F1}")));
        Assert.True(failures.Count == 0, $"{failures.Count} labels below {least}:1:\n" + string.Join('\n', failures));
    }

    private static (XDisplay Display, FlowRun Run) Tour(string lang, bool highContrast)
    {
        var display = XDisplay.ForPrograms();
        try
        {
            string[] options = ["--size", "540x960", "--lang", lang];
            return (display, FlowRun.Windowed("tour", display.Display, highContrast ? [.. options, "--high-contrast"] : options));
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }
}
