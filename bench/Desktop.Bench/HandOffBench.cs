using System.Diagnostics;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The longest frame of the window while an install hands add-on 1's archive to the opener (read,
/// copy into the data folder, open), against the longest frame of the same window standing still
/// for as long. Once with the packaged archive, once with it replaced by a large one.
/// </summary>
internal static class HandOffBench
{
    private const double GoalMs = 33;

    public static void Run(int megabytes)
    {
        Measure("packaged archive", 0);
        Measure($"{megabytes} MB archive", megabytes);
    }

    private static void Measure(string name, int megabytes)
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

            // The first frames paint the labels; the still window is measured after them.
            LongestFrame(host, () => false, TimeSpan.FromSeconds(1));
            var still = LongestFrame(host, () => false, TimeSpan.FromSeconds(2));
            installer.OpenFile1();
            var handOff = Stopwatch.StartNew();
            var during = LongestFrame(host, () => File.Exists(copy) && session.Layers.Reader.OpenRequests == 0 && session.Layers.Opener.Running == 0, TimeSpan.FromSeconds(30));
            var took = handOff.Elapsed.TotalMilliseconds;
            Console.WriteLine($"hand-off, {name}: longest frame {during:F1} ms during the hand-off ({took:F0} ms), still window {still:F1} ms, ratio {during / still:F2} (goal: no frame over {GoalMs:F0} ms)");
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>The longest time between the starts of two frames, until done (and a quarter second more) or the limit.</summary>
    private static double LongestFrame(WindowHost host, Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var longest = TimeSpan.Zero;
        TimeSpan? doneAt = null;
        while (clock.Elapsed < limit && (doneAt is null || clock.Elapsed - doneAt < TimeSpan.FromSeconds(0.25)))
        {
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
