using System.Diagnostics;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The app's hand-off copy (a read of the packaged archive, then the atomic write: temporary file,
/// flush to disk, rename) of a large generated file, against cp of the same file, and against cp
/// followed by sync of the copy (as durable as the app's). Rounds alternate; medians.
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
            var cp = new List<double>();
            var cpSync = new List<double>();
            for (var round = 0; round <= Rounds; round++)
            {
                var a = Timed(() => AppCopy(host, reader, files, source, target));
                var b = Timed(() => Shell("cp \"$0\" \"$1\"", source, target));
                var c = Timed(() => Shell("cp \"$0\" \"$1\" && sync \"$1\"", source, target));

                // The first round warms the page cache and the code.
                if (round > 0)
                {
                    app.Add(a);
                    cp.Add(b);
                    cpSync.Add(c);
                }
            }

            double Rate(double ms) => megabytes / (ms / 1000);
            var ours = ArabicBench.Median(app);
            var plain = ArabicBench.Median(cp);
            var durable = ArabicBench.Median(cpSync);
            Console.WriteLine($"copy {megabytes} MB: app {ours:F0} ms ({Rate(ours):F0} MB/s), cp {plain:F0} ms ({Rate(plain):F0} MB/s), cp + sync {durable:F0} ms ({Rate(durable):F0} MB/s)");
            Console.WriteLine($"copy: throughput vs cp {plain / ours:F2}x, vs cp + sync {durable / ours:F2}x (goal >= 0.8x cp)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Timed(Action copy)
    {
        var sw = Stopwatch.StartNew();
        copy();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void AppCopy(HeadlessHost host, LocalAssetWebReader reader, LocalFileSystem files, string source, string target)
    {
        File.Delete(target);
        using var request = reader.Get(source).Send();
        while (!request.IsDone)
        {
            host.RunFrame();
        }

        if (request.Result != ReadResult.Success)
        {
            throw new InvalidOperationException(request.Error);
        }

        files.WriteAllBytes(target, request.Bytes!);
    }

    private static void Shell(string command, string source, string target)
    {
        File.Delete(target);
        using var process = Process.Start(new ProcessStartInfo("sh", ["-c", command, source, target]) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} exited with {process.ExitCode}");
        }
    }
}
