using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace AddonCatalogue.RaylibBaseline;

/// <summary>
/// The bare raylib programs the app's window figures are measured against, opening a window of the
/// app's size as the app does and telling their first presented frame on standard error, as the
/// app tells it. Each ends after SECONDS (0: right after the first frame) or when its window is
/// closed, and then closes the window as any raylib program does.
/// <list type="bullet">
/// <item><c>textured SECONDS</c>: one textured rectangle and one line of text a frame, at 60 Hz.</item>
/// <item><c>poll SECONDS</c>: one cleared frame, then a paced 60 Hz loop that polls input and checks for close.</item>
/// </list>
/// </summary>
internal static class Program
{
    private const int Width = 540;
    private const int Height = 960;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("textured" or "poll")
            || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            Console.Error.WriteLine("usage: raylib-baseline textured|poll SECONDS");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "baseline");
        var clock = Stopwatch.StartNew();
        if (args[0] == "textured")
        {
            Textured(clock, seconds);
        }
        else
        {
            Poll(clock, seconds);
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static void Textured(Stopwatch clock, double seconds)
    {
        var image = Raylib.GenImageChecked(256, 256, 32, 32, Color.SkyBlue, Color.DarkBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTargetFPS(60);
        var first = true;
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(texture, 142, 300, Color.White);
            Raylib.DrawText("Add-ons for Minecraft", 40, 620, 32, Color.RayWhite);
            Raylib.EndDrawing();
            if (first)
            {
                Presented();
                first = false;
            }
        }
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose());

        Raylib.UnloadTexture(texture);
    }

    private static void Poll(Stopwatch clock, double seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Presented();
        var next = clock.Elapsed.TotalSeconds;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.PollInputEvents();
            if (Raylib.WindowShouldClose())
            {
                return;
            }

            next += 1.0 / 60;
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
    }

    private static void Presented()
    {
        Console.Error.WriteLine("first frame presented");
        Console.Error.Flush();
    }
}
