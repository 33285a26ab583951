using System.Diagnostics;

namespace AddonCatalogue.AssetForge;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: AssetForge OUTDIR   (writes packaged/ and images/ under OUTDIR)");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var files = AssetGenerator.WriteTo(args[0]);
        var bytes = files.Sum(f => (long)f.Bytes.Length);
        Console.WriteLine($"{files.Count} files, {bytes / 1024} KiB, {clock.ElapsedMilliseconds} ms -> {Path.GetFullPath(args[0])}");
        return 0;
    }
}
