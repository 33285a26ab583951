/*
 * Times how long a program takes to end once its window is told to close, for the app and for a
 * bare raylib window. Run starts both programs once untimed, then has ToExit launch them in turn
 * and prints the spread of each and the ratio of medians. ToExit waits for the child's first-frame
 * line on standard error, lets it run on for a moment, sends the close and stops its watch at the
 * exit. A child that shows no frame, has no window, outstays the limit or exits with an error ends
 * the benchmark with an exception.
 */
using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The window's close button to the process's exit, as whole processes: the app on its home
/// screen's way (no script), against the textured raylib window, each sent the close a window
/// manager sends once it has shown its first frame and run half a second more; runs interleaved.
/// </summary>
internal static class CloseBench
{
    private static readonly TimeSpan Running = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static void Run(string app, string baseline, int runs)
    {
        var data = Path.Combine(Path.GetTempPath(), "close-bench-" + Guid.NewGuid().ToString("N"));
        string[] appArgs = ["--consent", "zone=none", "--data-dir", data, "--pictures-dir", data];
        string[] bareArgs = ["textured", "600"];
        ToExit(app, appArgs);
        ToExit(baseline, bareArgs);
        var ours = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            for (var turn = 0; turn < 2; turn++)
            {
                // The sum's parity swaps the order each run: run 0 goes app then baseline, run 1
                // baseline then app, so neither is always second.
                if ((i + turn) % 2 == 0)
                {
                    ours.Add(ToExit(app, appArgs));
                }
                else
                {
                    bare.Add(ToExit(baseline, bareArgs));
                }
            }
        }

        Directory.Delete(data, recursive: true);
        var a = Spread.Of(ours);
        var b = Spread.Of(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window close button to process exit, whole processes: app {a.Format("F1")} ms, textured raylib window {b.Format("F1")} ms (min / median / max of {runs}); ratio of medians {a.Median / b.Median:F2} (goal <= 1.2) [load {Load.Now}]"));
    }

    /// <summary>Milliseconds from the close being sent to the process's exit.</summary>
    private static double ToExit(string program, string[] args)
    {
        var start = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment[StartupBench.ReportFrames] = "1";
        using var process = Process.Start(start)!;
        // Standard output is redirected, so it must be drained, or a full pipe would block the
        // child.
        _ = process.StandardOutput.ReadToEndAsync();
        var shown = new TaskCompletionSource();
        var errors = new List<string>();
        _ = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line == "first frame presented")
                {
                    shown.TrySetResult();
                }

                lock (errors)
                {
                    errors.Add(line);
                }
            }
        });
        try
        {
            if (!shown.Task.Wait(Limit))
            {
                throw new InvalidOperationException($"{program} showed no frame within {Limit.TotalSeconds} s: {string.Join(' ', errors.TakeLast(5))}");
            }

            Thread.Sleep(Running);
            // Two watches: waited bounds the whole search for a window, while sw restarts after
            // each failed try. If the third try succeeds, the result counts from just before that
            // try and leaves out the first two and their sleeps.
            var waited = Stopwatch.StartNew();
            var sw = Stopwatch.StartNew();
            while (!WindowCloser.Close(process.Id))
            {
                if (waited.Elapsed > Limit)
                {
                    throw new InvalidOperationException($"{program} has no window to close");
                }

                Thread.Sleep(1);
                sw.Restart();
            }

            if (!process.WaitForExit(Limit))
            {
                throw new InvalidOperationException($"{program} did not end within {Limit.TotalSeconds} s of the close");
            }

            var ms = sw.Elapsed.TotalMilliseconds;
            // A non-zero exit code throws, so a crash on closing can't pass for a quick exit.
            return process.ExitCode == 0 ? ms : throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
    }
}
