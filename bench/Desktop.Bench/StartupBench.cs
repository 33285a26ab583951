using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Start to the first presented frame (the first buffer swap, told on standard error by the app
/// and by the textured raylib window), as whole processes, runs interleaved; and the app's quit to
/// process exit (from the start of its close, told the same way), its script quitting at once.
/// </summary>
internal static class StartupBench
{
    public const string ReportFrames = "ADDON_CATALOGUE_REPORT_FRAMES";

    /// <summary>The textured raylib window, ending right after its first frame.</summary>
    internal static readonly string[] Textured = ["textured", "0"];
    private const string Marker = "first frame presented";
    private const string Closing = "closing";

    public static void Run(string app, string baseline, int runs)
    {
        var script = QuitScript();
        var data = Path.Combine(Path.GetTempPath(), "startup-bench-" + Guid.NewGuid().ToString("N"));
        string[] appArgs = ["--script", script, "--data-dir", data, "--pictures-dir", data];
        ToFirstFrame(app, appArgs);
        ToFirstFrame(baseline, Textured);
        var ours = new List<double>();
        var bare = new List<double>();
        var exits = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            for (var turn = 0; turn < 2; turn++)
            {
                if ((i + turn) % 2 == 0)
                {
                    var (first, exit) = ToFirstFrame(app, appArgs);
                    ours.Add(first);
                    exits.Add(exit);
                }
                else
                {
                    bare.Add(ToFirstFrame(baseline, Textured).FirstFrameMs);
                }
            }
        }

        Directory.Delete(data, recursive: true);
        var a = Spread.Of(ours);
        var b = Spread.Of(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"launch to the first frame shown, whole processes: app {a.Format("F0")} ms, textured raylib window {b.Format("F0")} ms (min / median / max of {runs}); ratio of medians {a.Median / b.Median:F3} (goal <= 1.03) [load {Load.Now}]"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scripted quit to process exit, from the app's close: {Spread.Of(exits).Format("F1")} ms"));
    }

    /// <summary>Each command, with a quitting script and data folders of its own added, to its first presented frame; runs interleaved.</summary>
    public static void Commands(IReadOnlyList<string[]> commands, int runs)
    {
        var data = Path.Combine(Path.GetTempPath(), "first-frame-bench-" + Guid.NewGuid().ToString("N"));
        string[] added = ["--script", QuitScript(), "--data-dir", data, "--pictures-dir", data];
        var times = commands.Select(_ => new List<double>()).ToArray();
        foreach (var command in commands)
        {
            ToFirstFrame(command[0], [.. command[1..], .. added]);
        }

        for (var i = 0; i < runs; i++)
        {
            for (var c = 0; c < commands.Count; c++)
            {
                var k = (i + c) % commands.Count;
                times[k].Add(ToFirstFrame(commands[k][0], [.. commands[k][1..], .. added]).FirstFrameMs);
            }
        }

        Directory.Delete(data, recursive: true);

        for (var c = 0; c < commands.Count; c++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"command to the first swap: `{string.Join(' ', commands[c])}` {Spread.Of(times[c]).Format("F0")} ms (min / median / max of {runs}; goal <= 1000 for the README's run command)"));
        }
    }

    /// <summary>Milliseconds from the start to the first frame's line, and from the closing line (else the first frame's) to the exit.</summary>
    internal static (double FirstFrameMs, double ExitMs) ToFirstFrame(string program, string[] args)
    {
        var start = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment[ReportFrames] = "1";
        var sw = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        double? first = null;
        double? closing = null;
        var errors = new List<string>();
        while (process.StandardError.ReadLine() is { } line)
        {
            if (line == Marker && first is null)
            {
                first = sw.Elapsed.TotalMilliseconds;
            }
            else if (line == Closing && closing is null)
            {
                closing = sw.Elapsed.TotalMilliseconds;
            }
            else
            {
                errors.Add(line);
            }
        }

        process.WaitForExit();
        var end = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0 || first is null)
        {
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}{(first is null ? " without presenting a frame" : string.Empty)}: {string.Join(' ', errors.TakeLast(5))}");
        }

        return (first.Value, end - (closing ?? first.Value));
    }

    /// <summary>The whole process, to its exit.</summary>
    internal static double Time(string program, string[] args)
    {
        var start = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true };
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

    private static string QuitScript()
    {
        var script = Path.Combine(Path.GetTempPath(), "startup-bench-quit.txt");
        File.WriteAllText(script, "quit\n");
        return script;
    }
}
