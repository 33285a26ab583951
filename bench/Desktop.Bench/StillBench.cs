using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>CPU the app uses over 10 s of a still screen, as a share of one core.</summary>
internal static class StillBench
{
    public static void Run(string app)
    {
        var script = Path.Combine(Path.GetTempPath(), "still-bench.txt");
        File.WriteAllText(script, "wait 13\nquit\n");
        using var process = Process.Start(new ProcessStartInfo(app, ["--script", script]) { UseShellExecute = false, RedirectStandardOutput = true })!;
        Thread.Sleep(2000);
        var before = CpuSeconds(process.Id);
        var sw = Stopwatch.StartNew();
        Thread.Sleep(10_000);
        var used = CpuSeconds(process.Id) - before;
        var wall = sw.Elapsed.TotalSeconds;
        process.WaitForExit();
        Console.WriteLine($"still screen: {used * 1000:F0} ms of CPU in {wall:F1} s = {100 * used / wall:F2} % of one core");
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
