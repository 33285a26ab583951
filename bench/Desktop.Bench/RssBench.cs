using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Peak resident memory (VmHWM) of the app running a click-through script in its window, against
/// the bare raylib program opening the same window.
/// </summary>
internal static class RssBench
{
    public static void Run(string app, string baseline, string script)
    {
        var data = Path.Combine(Path.GetTempPath(), "rss-bench-" + Guid.NewGuid().ToString("N"));
        var bare = PeakKb(baseline, []);
        var ours = PeakKb(app, ["--script", Path.GetFullPath(script), "--consent", "zone=gdpr", "--ads", "video=1", "--opener", "true", "--data-dir", data, "--pictures-dir", data]);
        Directory.Delete(data, recursive: true);
        Console.WriteLine($"rss: app peak {ours / 1024.0:F1} MB over {Path.GetFileName(script)}, bare raylib window {bare / 1024.0:F1} MB, ratio {(double)ours / bare:F2} (goal <= 120 MB)");
    }

    /// <summary>The last VmHWM read before the process ended; read every few milliseconds.</summary>
    private static long PeakKb(string program, string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true })!;
        process.StandardOutput.ReadToEndAsync();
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

            Thread.Sleep(5);
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        }

        return peak;
    }
}
