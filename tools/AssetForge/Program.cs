using System.Diagnostics;

namespace AddonCatalogue.AssetForge;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2 || args.Any(a => a.StartsWith('-')))
        {
            Console.Error.WriteLine("usage: AssetForge OUTDIR [PICTURES_DIR]   (writes packaged/ and images/ under OUTDIR, the README's add-on pictures into PICTURES_DIR)");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var files = AssetGenerator.WriteTo(args[0]);
        if (args.Length == 2)
        {
            files = [.. files, .. AssetGenerator.WriteReadmePicturesTo(args[1])];
        }

        var bytes = files.Sum(f => (long)f.Bytes.Length);
        Console.WriteLine($"{files.Count} files, {bytes / 1024} KiB, {clock.ElapsedMilliseconds} ms -> {Path.GetFullPath(args[0])}");
        return 0;
    }
}
