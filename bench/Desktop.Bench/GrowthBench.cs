/*
 * Measures whether scrolling a list, saving to the gallery and appending to the journal get slower
 * as the list, album or journal grows. Lists, Saves and Journal each build the sizes they need,
 * time the same step at every size and print the spreads. They then hand the medians, smallest
 * size first, to PerStep, which prints the growth against that first size. Saves and Journal work
 * in temporary folders, which they delete after each size.
 */
using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Analytics.Local;
using AddonCatalogue.Platform.Gallery;
using AddonCatalogue.Platform.Gallery.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// How the cost of one step grows with what it works over: a whole frame of a list scrolled by a
/// drag with 4, 40 and 400 entries (in a window); a gallery save into an album holding 0, 100 and
/// 10,000 taken variants of its name, and a journal record appended to a journal of 0 and 1 M lines
/// (in-process timers from the call to its outcome). Medians of the runs given.
/// </summary>
internal static class GrowthBench
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The three lists are scenes of one window, loaded in turn block by block, so the machine's load falls on all alike.</summary>
    public static void Lists(int blocks)
    {
        const int Frames = 30;
        const int Settle = 5;
        int[] sizes = [4, 40, 400];
        var runtime = new Runtime(new FrameClock());
        foreach (var entries in sizes)
        {
            // The entry count doubles as the scene's number, so LoadScene can be called with the
            // size itself.
            runtime.Scenes.Register(entries, $"list of {entries}", root => BuildList(root, entries));
        }

        runtime.Start(sizes[0]);
        using var host = new WindowHost(runtime, WindowSize.Default, Assets, Task.FromResult(TextEngine.Create(Assets))) { FastClock = true };
        host.Open();
        var at = new System.Numerics.Vector2(540, 900);
        var up = 1f;
        // One drag step of 40 units and one whole frame. The first entry is looked up each time
        // because loading a scene replaces the nodes. If it has not moved after the frame, the
        // list is at its end and the next step turns round.
        void Step()
        {
            var first = runtime.SceneRoot!.Require("entry0");
            var before = first.LocalPosition.Y;
            at.Y -= 40 * up;
            runtime.Input.QueuePointerMove(at);
            host.RunFrame();
            if (first.LocalPosition.Y == before)
            {
                up = -up;
            }
        }

        var frames = sizes.ToDictionary(n => n, _ => new List<double>());
        for (var b = 0; b < blocks; b++)
        {
            for (var k = 0; k < sizes.Length; k++)
            {
                // The sizes rotate by one each block: 4, 40, 400, then 40, 400, 4, so none always
                // follows the same point of the run.
                var entries = sizes[(b + k) % sizes.Length];
                // The very first block uses the scene the runtime started with. Later ones release
                // the old drag, load their scene and run one frame, all before the watch starts.
                if (b + k > 0)
                {
                    runtime.Input.QueuePointerUp(at);
                    runtime.LoadScene(entries);
                    host.RunFrame();
                }

                at = new System.Numerics.Vector2(540, 900);
                runtime.Input.QueueDragStart(at);
                // The drag's first steps on a newly loaded list are run but not timed.
                for (var i = 0; i < Settle; i++)
                {
                    Step();
                }

                var sw = Stopwatch.StartNew();
                for (var i = 0; i < Frames; i++)
                {
                    Step();
                }

                frames[entries].Add(sw.Elapsed.TotalMilliseconds / Frames);
            }
        }

        runtime.Input.QueuePointerUp(at);
        host.RunFrame();
        foreach (var entries in sizes)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"list of {entries} entries scrolled by a drag: whole frame {Spread.Of(frames[entries]).Format("F2")} ms (min / median / max of {blocks} blocks of {Frames}, the sizes in turn) [load {Load.Now}]"));
        }

        PerStep("list entries", [.. sizes.Select(n => (n, Spread.Of(frames[n]).Median))]);
    }

    /// <summary>
    /// Three saves a run, interleaved: the first save of a gallery that has read nothing yet (as
    /// when the save comes before its page's look-ahead could run, or after the album changed),
    /// a save after the look-ahead its page starts when shown (as a tap on the page's button finds
    /// it), and a second save right after that one. Each is timed from the call to its outcome, a
    /// flushed write included; the look-ahead, which no save waits for, is timed apart.
    /// </summary>
    public static void Saves(int runs)
    {
        const string Album = "Skins Minecraft";
        const string Name = "Skin1.png";
        string[] kinds = ["first save, nothing read before", "save after the page's look-ahead", "second save right after it"];
        var medians = kinds.ToDictionary(k => k, _ => new List<(int Entries, double Ms)>());
        // Each size has its own folder, so no album carries files over from another.
        foreach (var taken in new[] { 0, 100, 10_000 })
        {
            var folder = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
            var album = Path.Combine(folder, Album);
            Directory.CreateDirectory(album);
            for (var n = 0; n < taken; n++)
            {
                // Index 0 takes the plain name and the others a number: 100 taken names are
                // Skin1.png and Skin1 (1).png to Skin1 (99).png. Three bytes each will do, as only
                // the names matter here.
                File.WriteAllBytes(Path.Combine(album, n == 0 ? Name : $"Skin1 ({n}).png"), [1, 2, 3]);
            }

            var runtime = new Runtime(new FrameClock());
            var host = new HeadlessHost(runtime);
            // This gallery lives through all runs of a size and serves the second and third kinds
            // of save, while the first kind gets a new gallery each time.
            var kept = new LocalGallery(runtime, folder);
            var times = kinds.ToDictionary(k => k, _ => new List<double>());
            var reads = kinds.ToDictionary(k => k, _ => new List<int>());
            var lookAheads = new List<double>();
            // Saves 4096 random bytes, made before the watch starts, and runs headless frames
            // until the callback has set the result. A failed save throws. The returned path lets
            // the caller delete the file and bring the album back to its size.
            string Save(LocalGallery gallery, string kind, int run)
            {
                GallerySaveResult? result = null;
                var bytes = new byte[4096];
                Random.Shared.NextBytes(bytes);
                var folderReads = gallery.FolderReads;
                var sw = Stopwatch.StartNew();
                gallery.SaveImage(bytes, Album, Name, r => result = r);
                while (result is null)
                {
                    host.RunFrame();
                }

                var ms = sw.Elapsed.TotalMilliseconds;
                if (!result.Saved)
                {
                    throw new InvalidOperationException(result.Error);
                }

                // Run 0 is a warm-up: it does the same work, but neither its time nor its folder
                // reads are kept.
                if (run > 0)
                {
                    times[kind].Add(ms);
                    reads[kind].Add(gallery.FolderReads - folderReads);
                }

                return result.Path!;
            }

            // Counts to runs inclusive, as run 0 isn't recorded.
            for (var run = 0; run <= runs; run++)
            {
                // Deleted at once, so the next save meets the same number of taken names.
                File.Delete(Save(new LocalGallery(runtime, folder), kinds[0], run));
                var sw = Stopwatch.StartNew();
                // Waited for in full, so the save that follows starts with the look-ahead done;
                // its own time is kept apart.
                kept.Prepare(Album, Name).Wait();
                if (run > 0)
                {
                    lookAheads.Add(sw.Elapsed.TotalMilliseconds);
                }

                // This file stays until the second save is over, so that save has to find a name
                // with the first one's already taken. Both go afterwards.
                var first = Save(kept, kinds[1], run);
                File.Delete(Save(kept, kinds[2], run));
                File.Delete(first);
            }

            Directory.Delete(folder, recursive: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"look-ahead of a skin page shown, into an album holding {taken} taken variants of the name, in the background (no save waits for it unless it comes within this time): {Spread.Of(lookAheads).Format("F2")} ms (min / median / max of {runs}) [load {Load.Now}]"));
            foreach (var kind in kinds)
            {
                var spread = Spread.Of(times[kind]);
                medians[kind].Add((taken, spread.Median));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gallery save into an album holding {taken} taken variants of the name, {kind}, in-process from the call to its outcome (a flushed write included): {spread.Format("F2")} ms (min / median / max of {runs}; folder reads per save {reads[kind].Min()}-{reads[kind].Max()}; goal at most one, and <= 10 ms at 10,000) [load {Load.Now}]"));
            }
        }

        foreach (var kind in kinds)
        {
            PerStep($"taken album names, {kind}", medians[kind]);
        }
    }

    /// <summary>
    /// Times appends in batches of 200, since a single one is too short to time well. What is timed
    /// is the calls themselves; the final flush comes after the last batch.
    /// </summary>
    public static void Journal(int runs)
    {
        const int Records = 200;
        var medians = new List<(int Entries, double Ms)>();
        foreach (var lines in new[] { 0, 1_000_000 })
        {
            var folder = Path.Combine(Path.GetTempPath(), "journal-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            var runtime = new Runtime(new FrameClock());
            if (lines > 0)
            {
                var scratch = new LocalAnalytics(runtime, Path.Combine(folder, "scratch"));
                scratch.Start(new AnalyticsStartOptions(false, false, 0, false), "bench-key");
                scratch.SetUserProperty("bench", "a value of some length");
                scratch.FinishFlushing(TimeSpan.FromSeconds(10));
                // The filler is a real record: a scratch journal is written with the same property
                // as the timed calls, flushed so that the line is on disk, and its last line is
                // repeated.
                var line = File.ReadLines(scratch.JournalPath).Last() + "\n";
                // The writer is disposed at the end of this block, so the big journal is written
                // out and closed before the measured instance starts on it.
                using var journal = new StreamWriter(Path.Combine(folder, LocalAnalytics.JournalFileName));
                for (var i = 0; i < lines; i++)
                {
                    journal.Write(line);
                }
            }

            var analytics = new LocalAnalytics(runtime, folder);
            analytics.Start(new AnalyticsStartOptions(false, false, 0, false), "bench-key");
            var times = new List<double>();
            for (var run = 0; run < runs; run++)
            {
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < Records; i++)
                {
                    analytics.SetUserProperty("bench", "a value of some length");
                }

                // Milliseconds per batch turned into microseconds per record: a batch of 4 ms is
                // 20 µs each.
                times.Add(sw.Elapsed.TotalMilliseconds * 1000 / Records);
            }

            // Pending records are given up to ten seconds to be written before their folder is
            // deleted.
            analytics.FinishFlushing(TimeSpan.FromSeconds(10));
            Directory.Delete(folder, recursive: true);
            // Back to milliseconds, the unit PerStep expects.
            medians.Add((lines, Spread.Of(times).Median / 1000));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"journal record appended to a journal of {lines} lines, in-process: {Spread.Of(times).Format("F1")} µs (min / median / max of {runs} runs of {Records}) [load {Load.Now}]"));
        }

        PerStep("journal lines", medians);
    }

    /// <summary>The cost each further entry adds, between the smallest and each larger size.</summary>
    private static void PerStep(string what, List<(int Entries, double Ms)> medians)
    {
        // The first item is the base for all the others, so it must be the smallest size. With 2
        // ms at 4 entries and 2.36 ms at 40, the line reads 1.18x and 0.36 ms over 36 entries,
        // which is 10 µs for each one added.
        var (n0, ms0) = medians[0];
        foreach (var (n, ms) in medians.Skip(1))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {n0} -> {n}: {ms / ms0:F2}x, {1000 * (ms - ms0) / (n - n0):F3} µs per added entry"));
        }
    }

    private static void BuildList(Node root, int entries)
    {
        root.AddChild("background", Canvas.Bounds).AddComponent<Panel>().Background = new Color(0x1B, 0x20, 0x2E);
        var list = new StackLayout { Spacing = 40 };
        for (var i = 0; i < entries; i++)
        {
            // Entries are all made at the same spot; the layout places them when Arrange is called
            // at the end.
            var entry = root.AddChild($"entry{i}", new Rect(0, 0, 960, 320));
            entry.AddComponent<Image>().Color = new Color(0x2A, 0x31, 0x45);
            entry.AddComponent<Button>().OnClick(() => { });
            var label = entry.AddChild("name", new Rect(530, 25, 400, 270)).AddComponent<Label>();
            label.Text = "Entry " + (i + 1);
            label.FontSize = 46;
            list.Add(entry);
        }

        // With gaps of 40, four entries of 320 take 1400 units against an area 1300 high, so even
        // the shortest list has some way to scroll.
        root.AddComponent(new ScrollView { Content = list, Area = new Rect(60, 300, 960, 1300), FollowsPointer = true }).Arrange();
    }
}
