using System.Diagnostics;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The app's hand-off copy (a read of the packaged archive, then the atomic write: temporary file,
/// rename; not flushed to disk, as the copy is re-derivable) of a large generated file, against cp
/// of the same file; and the same write flushed to disk, as the user's own files are written,
/// against cp followed by sync of the copy. Rounds alternate; medians.
/// </summary>
internal static class CopyBench
{
    private const int Rounds = 5;

    public static void Run(int megabytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "copy-bench-" + Guid.NewGuid().ToString("N"));
        var packaged = Path.Combine(folder, "assets", LocalFileSystem.PackagedFolderName);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(packaged);
        Directory.CreateDirectory(data);
        try
        {
            var source = Path.Combine(packaged, "large.mcaddon");
            var bytes = new byte[megabytes * 1024L * 1024L];
            Random.Shared.NextBytes(bytes);
            File.WriteAllBytes(source, bytes);
            bytes = null;

            var runtime = new Runtime(new FrameClock());
            var host = new HeadlessHost(runtime);
            using var reader = new LocalAssetWebReader(runtime, packaged);
            var files = new LocalFileSystem(Path.Combine(folder, "assets"), data);
            var target = Path.Combine(data, "large.mcaddon");

            var app = new List<double>();
            var appDurable = new List<double>();
            var cp = new List<double>();
            var cpSync = new List<double>();
            for (var round = 0; round <= Rounds; round++)
            {
                var a = Timed(target, () => AppCopy(host, reader, files, source, target, durable: false));
                var b = Timed(target, () => Shell("cp \"$0\" \"$1\"", source, target));
                var c = Timed(target, () => AppCopy(host, reader, files, source, target, durable: true));
                var d = Timed(target, () => Shell("cp \"$0\" \"$1\" && sync \"$1\"", source, target));

                // The first round warms the page cache and the code.
                if (round > 0)
                {
                    app.Add(a);
                    cp.Add(b);
                    appDurable.Add(c);
                    cpSync.Add(d);
                }
            }

            double Rate(double ms) => megabytes / (ms / 1000);
            var ours = ArabicBench.Median(app);
            var plain = ArabicBench.Median(cp);
            var oursDurable = ArabicBench.Median(appDurable);
            var synced = ArabicBench.Median(cpSync);
            Console.WriteLine($"copy {megabytes} MB: app {ours:F0} ms ({Rate(ours):F0} MB/s), cp {plain:F0} ms ({Rate(plain):F0} MB/s); flushed to disk: app {oursDurable:F0} ms, cp + sync {synced:F0} ms");
            Console.WriteLine($"copy: hand-off throughput vs cp {plain / ours:F2}x (goal >= 0.8x cp); flushed write vs cp + sync {synced / oursDurable:F2}x");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The copy's time; the last round's copy is removed first, untimed.</summary>
    private static double Timed(string target, Action copy)
    {
        File.Delete(target);
        var sw = Stopwatch.StartNew();
        copy();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void AppCopy(HeadlessHost host, LocalAssetWebReader reader, LocalFileSystem files, string source, string target, bool durable)
    {
        using var request = reader.Get(source).Send();
        while (!request.IsDone)
        {
            host.RunFrame();
        }

        if (request.Result != ReadResult.Success)
        {
            throw new InvalidOperationException(request.Error);
        }

        files.WriteAllBytes(target, request.Bytes!, durable);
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
