using System.Diagnostics;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Headless launch to the home screen (s2 visible) against the simulated time it covers (two
/// splashes and the start-up, about 25 s): in this process from Main, and as whole program runs.
/// </summary>
internal static class HomeBench
{
    private const string Home = "controller/s2";

    /// <summary>Goal: real time at most 1/500 of the simulated time.</summary>
    private const double Goal = 500;

    public static void InProcess(long mainStarted)
    {
        var (simulated, frames) = ToHome();
        var cold = Stopwatch.GetElapsedTime(mainStarted).TotalMilliseconds;

        // The process start time is kept in 10 ms steps.
        var processMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        var warm = new List<double>();
        for (var i = 0; i < 9; i++)
        {
            var sw = Stopwatch.StartNew();
            ToHome();
            warm.Add(sw.Elapsed.TotalMilliseconds);
        }

        var median = ArabicBench.Median(warm);
        Console.WriteLine($"home in-process: s2 visible after {simulated:F2} simulated s ({frames} frames); first run from Main {cold:F1} ms (from process start {processMs:F1} ms) = 1/{simulated * 1000 / cold:F0} of real time; warm median {median:F1} ms = 1/{simulated * 1000 / median:F0} (goal 1/{Goal:F0}, <= {simulated * 1000 / Goal:F0} ms)");
    }

    public static void WholeProcess(string app, int runs)
    {
        var script = Path.Combine(Path.GetTempPath(), "home-bench.txt");

        // The click fails the run (exit 2) unless home is up by then.
        File.WriteAllText(script, "wait 25\nclick controller/s2/home-addons\nquit\n");
        var data = Path.Combine(Path.GetTempPath(), "home-bench-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--consent", "zone=none", "--data-dir", data, "--pictures-dir", data, "--script", script];
        StartupBench.Time(app, args);
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            times.Add(StartupBench.Time(app, args));
        }

        Directory.Delete(data, recursive: true);
        var median = ArabicBench.Median(times);
        Console.WriteLine($"home whole process: {Path.GetFileName(app)} median {median:F1} ms for 25 simulated s = 1/{25_000 / median:F0} of real time (min {times.Min():F1}, max {times.Max():F1}, {runs} runs; goal 1/{Goal:F0}, <= 50 ms)");
    }

    private static (double Simulated, long Frames) ToHome()
    {
        using var session = AppSession.Start();
        var simulated = session.RunUntilVisible(Home);
        return (simulated, session.Runtime.FrameCount);
    }
}
