using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// A user's hand-off: the first copy of a large archive in a fresh process (the packaged file read
/// through the app's reader, written as a temporary file and renamed into the data folder), against
/// cp and cat of the same file, each timed as a whole process from its start to its exit, with the
/// source in the page cache and evicted from it first. Runs interleave the three. The child also
/// reports its copy's own time (an in-process timer), the resident memory the copy added at its
/// peak and what stayed resident after it.
/// </summary>
internal static class CopyBench
{
    private const int Chunk = 1024 * 1024;
    private const int MeasuredRuns = 5;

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
                var inProcess = new List<double>();
                var cp = new List<double>();
                var cat = new List<double>();
                var peak = new List<double>();
                var kept = new List<double>();
                Prepare(source, target, evicted);
                Child(folder, source, target, measured: false);
                for (var run = 0; run < runs; run++)
                {
                    // Rotate which goes first, so that none always finds the others' traces.
                    for (var turn = 0; turn < 3; turn++)
                    {
                        Prepare(source, target, evicted);
                        switch ((run + turn) % 3)
                        {
                            case 0:
                                app.Add(Child(folder, source, target, measured: false).WholeMs);
                                break;
                            case 1:
                                cp.Add(Process("cp", [source, target]));
                                break;
                            default:
                                cat.Add(Process("sh", ["-c", "exec cat \"$0\" > \"$1\"", source, target]));
                                break;
                        }
                    }
                }

                // The child's own timer and memory figures, apart: they cost it a collection first.
                for (var run = 0; run < MeasuredRuns; run++)
                {
                    Prepare(source, target, evicted);
                    var (_, ms, peakKb, keptKb) = Child(folder, source, target, measured: true);
                    inProcess.Add(ms);
                    peak.Add(peakKb / 1024.0);
                    kept.Add(keptKb / 1024.0);
                }

                var ours = Spread.Of(app);
                var byCp = Spread.Of(cp);
                var byCat = Spread.Of(cat);
                var name = evicted ? "source evicted" : "source cached";
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"copy {megabytes} MB, {name}, whole processes: first hand-off in a fresh process {ours.Format("F0")} ms, cp {byCp.Format("F0")} ms, cat {byCat.Format("F0")} ms (min / median / max of {runs}); cp / app {byCp.Median / ours.Median:F2}x, cat / app {byCat.Median / ours.Median:F2}x (goal >= 1.0x vs cp) [load {Load.Now}]"));
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"copy {megabytes} MB, {name}: the hand-off's own time (in-process timer, request to rename; {MeasuredRuns} runs) {Spread.Of(inProcess).Format("F0")} ms; resident memory added at the peak {Spread.Of(peak).Format("F1")} MiB (goal <= 16), still resident after {Spread.Of(kept).Format("F1")} MiB"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// In the child: one hand-off copy, as the install button's routine makes it. Prints its time
    /// and, measured (after a collection first), the peak resident memory above the level before it
    /// and what stayed resident.
    /// </summary>
    public static void Once(string folder, string source, string target, bool measured)
    {
        var runtime = new Runtime(new FrameClock());
        var host = new HeadlessHost(runtime);
        using var reader = new LocalAssetWebReader(runtime, Path.GetDirectoryName(source)!);
        var files = new LocalFileSystem(Path.Combine(folder, "assets"), Path.GetDirectoryName(target)!);
        long before = 0;
        if (measured)
        {
            GC.Collect();
            File.WriteAllText("/proc/self/clear_refs", "5");
            before = Status("VmRSS:");
        }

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
        if (!measured)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:R} 0 0"));
            return;
        }

        var peak = Status("VmHWM:") - before;
        GC.Collect();
        var kept = Status("VmRSS:") - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:R} {peak} {kept}"));
    }

    private static (double WholeMs, double Ms, long PeakKb, long KeptKb) Child(string folder, string source, string target, bool measured)
    {
        var self = Environment.ProcessPath!;
        var arguments = new List<string>();
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            arguments.Add(Path.Combine(AppContext.BaseDirectory, "AddonCatalogue.Desktop.Bench.dll"));
        }

        arguments.AddRange(["copy-once", folder, source, target, measured ? "measured" : "plain"]);
        var sw = Stopwatch.StartNew();
        using var process = System.Diagnostics.Process.Start(new ProcessStartInfo(self, arguments) { UseShellExecute = false, RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim().Split(' ');
        process.WaitForExit();
        var whole = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0 || output.Length != 3)
        {
            throw new InvalidOperationException($"the copy child exited with {process.ExitCode}: {string.Join(' ', output)}");
        }

        return (whole, double.Parse(output[0], CultureInfo.InvariantCulture), long.Parse(output[1], CultureInfo.InvariantCulture), long.Parse(output[2], CultureInfo.InvariantCulture));
    }

    /// <summary>A program's run, from its start to its exit.</summary>
    private static double Process(string program, string[] arguments)
    {
        var sw = Stopwatch.StartNew();
        using var process = System.Diagnostics.Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })!;
        process.WaitForExit();
        var ms = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} exited with {process.ExitCode}");
        }

        return ms;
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
        using var process = System.Diagnostics.Process.Start(new ProcessStartInfo("sh", ["-c", command, source, target]) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} exited with {process.ExitCode}");
        }
    }
}
