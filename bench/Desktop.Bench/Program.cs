using System.Diagnostics;
using System.Globalization;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Window, text, start-up, memory and file benchmarks, each a ratio or a figure from one run (see
/// README.md, Benchmarks). Window ones need a display (xvfb-run -a).
/// </summary>
internal static class Program
{
    private const string Usage =
        "usage: Desktop.Bench startup APP BASELINE [RUNS] | close APP BASELINE [RUNS] | first-frame RUNS \"COMMAND\" [\"COMMAND\"...] | frames [N] | addon-frames [N]\n" +
        "       | scrolling [BLOCKS] | lists [BLOCKS] | saves [RUNS] | journal [RUNS] | still APP BASELINE [RUNS] | arabic | arabic-warmed\n" +
        "       | preview-frames [N] | preview-still [SECONDS] | preview-build [RUNS]\n" +
        "       | home | home-process APP [RUNS] | rss APP BASELINE SCRIPT [RUNS] | navigation APP [MINUTES] | copy [MB] [RUNS] | handoff [MB] [RUNS]";

    private static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var mode = args.Length > 0 ? args[0] : "help";
        int Number(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
        switch (mode)
        {
            case "startup" when args.Length >= 3:
                StartupBench.Run(args[1], args[2], Number(3, 15));
                return 0;
            case "close" when args.Length >= 3:
                CloseBench.Run(args[1], args[2], Number(3, 15));
                return 0;
            case "scrolling":
                FrameBench.RunScrolling(Number(1, 15));
                return 0;
            case "lists":
                GrowthBench.Lists(Number(1, 15));
                return 0;
            case "saves":
                GrowthBench.Saves(Number(1, 15));
                return 0;
            case "journal":
                GrowthBench.Journal(Number(1, 15));
                return 0;
            case "first-frame" when args.Length >= 3:
                StartupBench.Commands([.. args[2..].Select(c => c.Split(' ', StringSplitOptions.RemoveEmptyEntries))], Number(1, 10));
                return 0;
            case "frames":
                FrameBench.Run(Number(1, 300));
                return 0;
            case "addon-frames":
                FrameBench.RunAddonPage(Number(1, 300));
                return 0;
            case "preview-frames":
                PreviewBench.Frames(Number(1, 600));
                return 0;
            case "preview-still":
                PreviewBench.Still(Number(1, 10));
                return 0;
            case "preview-build":
                PreviewBench.Build(Number(1, 20));
                return 0;
            case "still" when args.Length >= 3:
                StillBench.Run(args[1], args[2], Number(3, 15));
                return 0;
            case "arabic":
                ArabicBench.Cold();
                return 0;
            case "arabic-warmed":
                ArabicBench.AfterWarmUp();
                return 0;
            case "home":
                HomeBench.InProcess(started);
                return 0;
            case "home-process" when args.Length >= 2:
                HomeBench.WholeProcess(args[1], Number(2, 10));
                return 0;
            case "rss" when args.Length >= 4:
                RssBench.Run(args[1], args[2], args[3], Number(4, 15));
                return 0;
            case "navigation" when args.Length >= 2:
                NavigationBench.Run(args[1], Number(2, 10));
                return 0;
            case "copy":
                CopyBench.Run(Number(1, 200), Number(2, 15));
                return 0;
            case "copy-once" when args.Length >= 5:
                CopyBench.Once(args[1], args[2], args[3], args[4] == "measured");
                return 0;
            case "handoff":
                HandOffBench.Run(Number(1, 200), Number(2, 5));
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
