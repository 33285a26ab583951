using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// A user's hand-off: the first copy of a large archive in a fresh process (the packaged file read
/// through the app's reader, written as a temporary file and renamed into the data folder), against
/// cp of the same file, with the source in the page cache and evicted from it first. Runs
/// interleave app and cp. The child also reports the resident memory the copy added at its peak
/// and what stayed resident after it.
/// </summary>
internal static class CopyBench
{
    private const int Chunk = 1024 * 1024;

    public static void Run(int megabytes, int runs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "copy-bench-" + Guid.NewGuid().ToString("N"));
        var packaged = Path.Combine(folder, "assets", LocalFileSystem.PackagedFolderName);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(packaged);
        Directory.CreateDirectory(data);
        try
        {
            var source = Path.Combine(packaged, "large.mcaddon");
            WriteRandom(source, megabytes);
            var target = Path.Combine(data, "large.mcaddon");
            foreach (var evicted in new[] { false, true })
            {
                var app = new List<double>();
                var cp = new List<double>();
                var peak = new List<double>();
                var kept = new List<double>();
                Prepare(source, target, evicted);
                Child(folder, source, target);
                for (var run = 0; run < runs; run++)
                {
                    // Alternate which goes first, so that neither always finds the other's traces.
                    for (var turn = 0; turn < 2; turn++)
                    {
                        Prepare(source, target, evicted);
                        if ((run + turn) % 2 == 0)
                        {
                            var (ms, peakKb, keptKb) = Child(folder, source, target);
                            app.Add(ms);
                            peak.Add(peakKb / 1024.0);
                            kept.Add(keptKb / 1024.0);
                        }
                        else
                        {
                            cp.Add(Cp(source, target));
                        }
                    }
                }

                var ours = Spread.Of(app);
                var theirs = Spread.Of(cp);
                var name = evicted ? "source evicted" : "source cached";
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"copy {megabytes} MB, {name}: first hand-off in a fresh process {ours.Format("F0")} ms, cp {theirs.Format("F0")} ms (min / median / max of {runs}); cp / app {theirs.Median / ours.Median:F2}x (goal >= 1.0x)"));
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"copy {megabytes} MB, {name}: resident memory added at the peak {Spread.Of(peak).Format("F1")} MiB (goal <= 16), still resident after {Spread.Of(kept).Format("F1")} MiB"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// In the child: one hand-off copy, as the install button's routine makes it. Prints its time,
    /// the peak resident memory above the level before it, and what stayed resident.
    /// </summary>
    public static void Once(string folder, string source, string target)
    {
        var runtime = new Runtime(new FrameClock());
        var host = new HeadlessHost(runtime);
        using var reader = new LocalAssetWebReader(runtime, Path.GetDirectoryName(source)!);
        var files = new LocalFileSystem(Path.Combine(folder, "assets"), Path.GetDirectoryName(target)!);
        GC.Collect();
        File.WriteAllText("/proc/self/clear_refs", "5");
        var before = Status("VmRSS:");

        var sw = Stopwatch.StartNew();
        using (var request = reader.Read(source).Send())
        {
            while (!request.IsDone)
            {
                host.RunFrame();
            }

            if (request.Result != ReadResult.Success)
            {
                throw new InvalidOperationException(request.ErrorText);
            }

            files.WriteFile(target, request.Body!, durable: false);
        }

        var ms = sw.Elapsed.TotalMilliseconds;
        var peak = Status("VmHWM:") - before;
        GC.Collect();
        var kept = Status("VmRSS:") - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:R} {peak} {kept}"));
    }

    private static (double Ms, long PeakKb, long KeptKb) Child(string folder, string source, string target)
    {
        var self = Environment.ProcessPath!;
        var arguments = new List<string>();
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            arguments.Add(Path.Combine(AppContext.BaseDirectory, "AddonCatalogue.Desktop.Bench.dll"));
        }

        arguments.AddRange(["copy-once", folder, source, target]);
        using var process = Process.Start(new ProcessStartInfo(self, arguments) { UseShellExecute = false, RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim().Split(' ');
        process.WaitForExit();
        if (process.ExitCode != 0 || output.Length != 3)
        {
            throw new InvalidOperationException($"the copy child exited with {process.ExitCode}: {string.Join(' ', output)}");
        }

        return (double.Parse(output[0], CultureInfo.InvariantCulture), long.Parse(output[1], CultureInfo.InvariantCulture), long.Parse(output[2], CultureInfo.InvariantCulture));
    }

    private static double Cp(string source, string target)
    {
        var sw = Stopwatch.StartNew();
        Shell("cp \"$0\" \"$1\"", source, target);
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>The last copy goes, and the source is put into the page cache or dropped from it (clean pages: no root needed).</summary>
    private static void Prepare(string source, string target, bool evicted)
    {
        File.Delete(target);
        if (evicted)
        {
            Shell("dd if=\"$0\" iflag=nocache count=0 status=none", source, target);
        }
        else
        {
            Shell("cat \"$0\" > /dev/null", source, target);
        }
    }

    private static void WriteRandom(string path, int megabytes)
    {
        var chunk = new byte[Chunk];
        using var stream = File.Create(path);
        for (var i = 0; i < megabytes; i++)
        {
            Random.Shared.NextBytes(chunk);
            stream.Write(chunk);
        }

        stream.Flush(flushToDisk: true);
    }

    private static long Status(string key)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(key, StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }

    private static void Shell(string command, string source, string target)
    {
        using var process = Process.Start(new ProcessStartInfo("sh", ["-c", command, source, target]) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} exited with {process.ExitCode}");
        }
    }
}
