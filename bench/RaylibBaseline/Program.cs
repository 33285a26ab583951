using Raylib_cs;

namespace AddonCatalogue.RaylibBaseline;

/// <summary>
/// The least a raylib program does to show a window: open it as the app does, clear it, present one
/// frame (told on standard error, as the app tells it) and close. The start-up benchmark compares
/// the app against this. With "still SECONDS" it then keeps the window up, polling input at 60 Hz
/// and drawing nothing: the bare loop of the still-screen benchmark.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var still = args.Length > 1 && args[0] == "still" ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        const int Width = 540;
        const int Height = 960;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "baseline");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Error.WriteLine("first frame presented");
        Console.Error.Flush();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < still)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(1000 / 60);
        }

        Raylib.CloseWindow();
        return 0;
    }
}
