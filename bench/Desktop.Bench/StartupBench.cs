using System.Diagnostics;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Start to first presented frame, as whole processes: the app opening its window on a script that
/// quits at once, against the bare raylib program opening the same window and clearing it. Runs alternate.
/// </summary>
internal static class StartupBench
{
    public static void Run(string app, string baseline, int runs)
    {
        var script = Path.Combine(Path.GetTempPath(), "startup-bench-quit.txt");
        File.WriteAllText(script, "quit\n");
        Time(app, ["--script", script]);
        Time(baseline, []);
        var appTimes = new List<double>();
        var baseTimes = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            appTimes.Add(Time(app, ["--script", script]));
            baseTimes.Add(Time(baseline, []));
        }

        var a = ArabicBench.Median(appTimes);
        var b = ArabicBench.Median(baseTimes);
        Console.WriteLine($"startup: app median {a:F1} ms, bare raylib median {b:F1} ms, ratio {a / b:F3} ({runs} runs each)");
    }

    internal static double Time(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var sw = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var ms = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        }

        return ms;
    }
}
