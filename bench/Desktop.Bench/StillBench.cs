using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>CPU the app uses over 10 s of a still home screen (from 28 s after launch), as a share of one core.</summary>
internal static class StillBench
{
    private const int SettleMs = 28_000;

    public static void Run(string app)
    {
        var script = Path.Combine(Path.GetTempPath(), "still-bench.txt");

        // Home is up about 25 s after launch; the click fails the run unless it is.
        File.WriteAllText(script, "wait 40\nclick controller/s2/home-addons\nquit\n");
        var data = Path.Combine(Path.GetTempPath(), "still-bench-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(app, ["--script", script, "--consent", "zone=none", "--data-dir", data, "--pictures-dir", data])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        Thread.Sleep(SettleMs);
        var before = CpuSeconds(process.Id);
        var sw = Stopwatch.StartNew();
        Thread.Sleep(10_000);
        var used = CpuSeconds(process.Id) - before;
        var wall = sw.Elapsed.TotalSeconds;
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{app} exited with {process.ExitCode}");
        }

        Console.WriteLine($"still home screen: {used * 1000:F0} ms of CPU in {wall:F1} s = {100 * used / wall:F2} % of one core (goal <= 2 %)");
    }

    /// <summary>User and system time of a process, from /proc.</summary>
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }
}
