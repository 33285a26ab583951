using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The longest frame of the window while an install hands add-on 1's archive to the opener (read,
/// copy into the data folder, open), against the longest frame of the same window standing still
/// for as long; a swatch changes colour every frame, so every frame is drawn. Once with the
/// packaged archive, once with it replaced by a large one; runs alternate still and hand-off.
/// </summary>
internal static class HandOffBench
{
    private const double GoalMs = 33;

    public static void Run(int megabytes, int runs)
    {
        Measure("packaged archive", 0, runs);
        Measure($"{megabytes} MB archive", megabytes, runs);
    }

    private static void Measure(string name, int megabytes, int runs)
    {
        var assets = Path.Combine(Path.GetTempPath(), "hand-off-bench-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        var archive = Path.Combine(assets, LocalFileSystem.PackagedFolderName, "dfxefcrat.mcaddon");
        if (megabytes > 0)
        {
            var bytes = new byte[megabytes * 1024L * 1024L];
            Random.Shared.NextBytes(bytes);
            File.WriteAllBytes(archive, bytes);
        }

        try
        {
            using var session = AppSession.Start("--assets-dir", assets, "--opener", "true");
            session.RunUntilVisible("controller/s2");
            using var host = new WindowHost(session.Runtime, WindowSize.Default, assets, Task.FromResult(TextEngine.Create(assets)));
            host.Open();
            var root = session.Runtime.SceneRoot!;
            root.Require("controller").RequireComponent<SelectMod>().mod1();
            var installer = root.AddChild("bench-installer", default).AddComponent<down>();
            var copy = Path.Combine(session.Options.DataDir, "dfxefcrat.mcaddon");
            var swatch = root.AddChild("bench-swatch", new Rect(0, 0, 8, 8)).AddComponent<Image>();
            var frame = 0;
            void EveryFrameDrawn() => swatch.Color = (frame++ % 2) == 0 ? Color.Black : Color.White;

            // The first frames paint the labels; the still window is measured after them.
            LongestFrame(host, EveryFrameDrawn, () => false, TimeSpan.FromSeconds(1));
            var still = new List<double>();
            var during = new List<double>();
            var took = new List<double>();
            for (var run = 0; run < runs; run++)
            {
                still.Add(LongestFrame(host, EveryFrameDrawn, () => false, TimeSpan.FromSeconds(1)));
                File.Delete(copy);
                installer.OpenFile1();
                var handOff = Stopwatch.StartNew();
                during.Add(LongestFrame(host, EveryFrameDrawn, () => File.Exists(copy) && session.Layers.Reader.OpenRequests == 0 && session.Layers.Opener.Running == 0, TimeSpan.FromSeconds(30)));
                took.Add(handOff.Elapsed.TotalMilliseconds);
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"hand-off, {name}: longest frame during the hand-off {Spread.Of(during).Format("F1")} ms (the hand-off {Spread.Of(took).Format("F0")} ms), still window {Spread.Of(still).Format("F1")} ms (min / median / max of {runs}, every frame drawn; goal: no frame over {GoalMs:F0} ms)"));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>The longest time between the starts of two frames, until done (and a quarter second more) or the limit.</summary>
    private static double LongestFrame(WindowHost host, Action beforeFrame, Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var longest = TimeSpan.Zero;
        TimeSpan? doneAt = null;
        while (clock.Elapsed < limit && (doneAt is null || clock.Elapsed - doneAt < TimeSpan.FromSeconds(0.25)))
        {
            beforeFrame();
            host.RunFrame();
            var now = clock.Elapsed;
            longest = now - last > longest ? now - last : longest;
            last = now;
            if (doneAt is null && done())
            {
                doneAt = now;
            }
        }

        return longest.TotalMilliseconds;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
