using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Peak resident memory (VmHWM) of the app running a click-through script in its window (on the
/// fast clock: every screen is drawn, the waits take no real time), against the textured raylib
/// window drawing for two seconds; runs interleaved.
/// </summary>
internal static class RssBench
{
    public static void Run(string app, string baseline, string script, int runs)
    {
        var data = Path.Combine(Path.GetTempPath(), "rss-bench-" + Guid.NewGuid().ToString("N"));
        var ours = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            for (var turn = 0; turn < 2; turn++)
            {
                if ((i + turn) % 2 == 0)
                {
                    ours.Add(PeakKb(app, ["--fast-clock", "--script", Path.GetFullPath(script), "--consent", "zone=gdpr", "--ads", "video=1", "--opener", "true", "--data-dir", data, "--pictures-dir", data]) / 1024.0);
                    Directory.Delete(data, recursive: true);
                }
                else
                {
                    bare.Add(PeakKb(baseline, ["textured", "2"]) / 1024.0);
                }
            }
        }

        var a = Spread.Of(ours);
        var b = Spread.Of(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak RSS (VmHWM) of the whole process: app {a.Format("F1")} MiB over {Path.GetFileName(script)}, textured raylib window {b.Format("F1")} MiB (min / median / max of {runs}); medians {a.Median - b.Median:+0.0;-0.0} MiB (goal <= +16) [load {Load.Now}]"));
    }

    /// <summary>The last VmHWM read before the process ended; read every few milliseconds.</summary>
    private static long PeakKb(string program, string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        long peak = 0;
        while (!process.HasExited)
        {
            try
            {
                foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
                {
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    {
                        peak = Math.Max(peak, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture));
                    }
                }
            }
            catch (IOException)
            {
                // It ended between the check and the read.
            }

            Thread.Sleep(2);
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        }

        return peak;
    }
}
