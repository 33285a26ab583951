using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// CPU over 10 s of a still home screen (from 28 s after launch), as a share of one core, against
/// the poll loop (the bare raylib window polling its input and checking for close at 60 Hz) for
/// as long; each pair runs side by side, so they share whatever else the machine is doing, and a
/// few pairs run at once to reach the number of runs asked for in a few minutes.
/// </summary>
internal static class StillBench
{
    private const int SettleMs = 28_000;
    private const int MeasureMs = 10_000;
    private const int PairsAtOnce = 5;

    public static void Run(string app, string baseline, int runs)
    {
        var script = Path.Combine(Path.GetTempPath(), "still-bench.txt");

        // Home is up about 25 s after launch; the click fails the run unless it is.
        File.WriteAllText(script, "wait 40\nclick controller/s2/home-addons\nquit\n");
        var ours = new List<double>();
        var bare = new List<double>();
        while (ours.Count < runs)
        {
            var pairs = Enumerable.Range(0, Math.Min(PairsAtOnce, runs - ours.Count)).Select(_ =>
            {
                var data = Path.Combine(Path.GetTempPath(), "still-bench-" + Guid.NewGuid().ToString("N"));
                return (Data: data, App: Start(app, ["--script", script, "--consent", "zone=none", "--data-dir", data, "--pictures-dir", data]), Loop: Start(baseline, ["poll", "45"]));
            }).ToList();
            Thread.Sleep(SettleMs);
            foreach (var (_, process, loop) in pairs)
            {
                foreach (var (name, p) in new[] { (app, process), (baseline, loop) })
                {
                    if (p.HasExited)
                    {
                        throw new InvalidOperationException($"{name} ended early with {p.ExitCode}: {p.StandardError.ReadToEnd()}");
                    }
                }
            }

            var before = pairs.Select(p => (CpuSeconds(p.App.Id), CpuSeconds(p.Loop.Id))).ToList();
            var sw = Stopwatch.StartNew();
            Thread.Sleep(MeasureMs);
            var after = pairs.Select(p => (CpuSeconds(p.App.Id), CpuSeconds(p.Loop.Id))).ToList();
            var wall = sw.Elapsed.TotalSeconds;
            for (var i = 0; i < pairs.Count; i++)
            {
                var (data, process, loop) = pairs[i];
                process.WaitForExit();
                loop.Kill();
                loop.WaitForExit();
                Directory.Delete(data, recursive: true);
                if (process.ExitCode != 0)
                {
                    throw new InvalidOperationException($"{app} exited with {process.ExitCode}");
                }

                ours.Add(100 * (after[i].Item1 - before[i].Item1) / wall);
                bare.Add(100 * (after[i].Item2 - before[i].Item2) / wall);
                process.Dispose();
                loop.Dispose();
            }
        }

        var a = Spread.Of(ours);
        var b = Spread.Of(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"still home screen, CPU of the whole process: app {a.Format("F3")} % of one core, poll loop {b.Format("F3")} % (min / median / max of {runs}); ratio of medians {a.Median / Math.Max(b.Median, 0.01):F2} (goal <= 1.5) [load {Load.Now}]"));
    }

    private static Process Start(string program, string[] args)
    {
        var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
        _ = process.StandardOutput.ReadToEndAsync();
        return process;
    }

    /// <summary>CPU time of all the threads of a process, in nanoseconds from /proc (tick counts are too coarse here).</summary>
    private static double CpuSeconds(int pid)
    {
        long nanoseconds = 0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                nanoseconds += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return nanoseconds / 1e9;
    }
}
