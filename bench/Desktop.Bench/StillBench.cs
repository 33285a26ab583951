using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// CPU over 10 s of a still home screen (from 28 s after launch), as a share of one core, against
/// the bare raylib window polling its input at 60 Hz for as long; both run side by side, so they
/// share whatever else the machine is doing, over a few runs.
/// </summary>
internal static class StillBench
{
    private const int SettleMs = 28_000;
    private const int MeasureMs = 10_000;

    public static void Run(string app, string baseline, int runs)
    {
        var script = Path.Combine(Path.GetTempPath(), "still-bench.txt");

        // Home is up about 25 s after launch; the click fails the run unless it is.
        File.WriteAllText(script, "wait 40\nclick controller/s2/home-addons\nquit\n");
        var ours = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "still-bench-" + Guid.NewGuid().ToString("N"));
            using var process = Start(app, ["--script", script, "--consent", "zone=none", "--data-dir", data, "--pictures-dir", data]);
            using var loop = Start(baseline, ["still", "45"]);
            Thread.Sleep(SettleMs);
            foreach (var (name, p) in new[] { (app, process), (baseline, loop) })
            {
                if (p.HasExited)
                {
                    throw new InvalidOperationException($"{name} ended early with {p.ExitCode}: {p.StandardError.ReadToEnd()}");
                }
            }

            var (before, loopBefore) = (CpuSeconds(process.Id), CpuSeconds(loop.Id));
            var sw = Stopwatch.StartNew();
            Thread.Sleep(MeasureMs);
            var (used, loopUsed) = (CpuSeconds(process.Id) - before, CpuSeconds(loop.Id) - loopBefore);
            var wall = sw.Elapsed.TotalSeconds;
            process.WaitForExit();
            loop.Kill();
            Directory.Delete(data, recursive: true);
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{app} exited with {process.ExitCode}");
            }

            ours.Add(100 * used / wall);
            bare.Add(100 * loopUsed / wall);
        }

        var a = Spread.Of(ours);
        var b = Spread.Of(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"still home screen: {a.Format("F3")} % of one core, bare poll-only raylib loop {b.Format("F3")} % (min / median / max of {runs}); ratio of medians {a.Median / Math.Max(b.Median, 0.01):F2} (goal <= 2)"));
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
