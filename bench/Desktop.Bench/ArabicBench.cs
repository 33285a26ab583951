using System.Diagnostics;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>First and later layouts of a 300-character Arabic paragraph.</summary>
internal static class ArabicBench
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static void Cold()
    {
        var sw = Stopwatch.StartNew();
        var engine = TextEngine.Create(Assets, warmUp: false);
        var fonts = sw.Elapsed.TotalMilliseconds;
        engine.Rasterizer.Layout(Request(BenchText.Arabic300(0)));
        var first = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine($"arabic cold: fonts {fonts:F1} ms, first layout (fonts + natives + layout) {first:F1} ms");

        var layouts = new List<double>();
        var painted = new List<double>();
        for (var i = 1; i <= 200; i++)
        {
            var request = Request(BenchText.Arabic300(i));
            sw.Restart();
            engine.Rasterizer.Layout(request);
            layouts.Add(sw.Elapsed.TotalMilliseconds);
            sw.Restart();
            using var raster = engine.Rasterizer.Rasterize(request with { Text = BenchText.Arabic300(i + 1000) });
            painted.Add(sw.Elapsed.TotalMilliseconds);
        }

        Console.WriteLine($"arabic warm: layout median {Median(layouts):F2} ms (p90 {P90(layouts):F2}), layout + paint median {Median(painted):F2} ms");
    }

    /// <summary>As in the app: the engine warms up on the thread pool while the window opens.</summary>
    public static void AfterWarmUp()
    {
        var engine = TextEngine.Start(Assets);
        Thread.Sleep(400);
        var sw = Stopwatch.StartNew();
        engine.Result.Rasterizer.Layout(Request(BenchText.Arabic300(3)));
        Console.WriteLine($"arabic first layout after start-up warm-up: {sw.Elapsed.TotalMilliseconds:F2} ms");
    }

    private static TextRequest Request(string text) =>
        new(text, 48, Color.White, 960, 1600, TextAlign.Start, VerticalAlign.Top, true, false);

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static double P90(List<double> values) => values.Order().ElementAt((int)(values.Count * 0.9));
}
