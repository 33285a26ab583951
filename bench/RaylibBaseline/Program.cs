using Raylib_cs;

namespace AddonCatalogue.RaylibBaseline;

/// <summary>
/// The least a raylib program does to show a window: open it as the app does, clear it, present one
/// frame and close. The start-up benchmark compares the app against this.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var width = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 540;
        var height = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 960;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, "baseline");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
