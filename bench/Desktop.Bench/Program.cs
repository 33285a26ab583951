using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Window and text benchmarks, each a ratio or a figure from one run:
/// startup APP BASELINE, frames, still APP, arabic, arabic-warmed.
/// Window ones need a display (xvfb-run -a).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var mode = args.Length > 0 ? args[0] : "help";
        switch (mode)
        {
            case "startup" when args.Length >= 3:
                StartupBench.Run(args[1], args[2], args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 15);
                return 0;
            case "frames":
                FrameBench.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300);
                return 0;
            case "still" when args.Length >= 2:
                StillBench.Run(args[1]);
                return 0;
            case "arabic":
                ArabicBench.Cold();
                return 0;
            case "arabic-warmed":
                ArabicBench.AfterWarmUp();
                return 0;
            default:
                Console.Error.WriteLine("usage: Desktop.Bench startup APP BASELINE [RUNS] | frames [N] | still APP | arabic | arabic-warmed");
                return 2;
        }
    }
}
