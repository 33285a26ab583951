using System.Diagnostics;
using System.Numerics;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// The raylib window: polls input about 60 times a second, feeds the runtime real time, and draws
/// only when something drawn has changed, the window changed or its focus did, or every half
/// minute in case the window system lost its pixels (a draw costs a still screen more than all its
/// polling). A still screen mostly sleeps, and collects the garbage of the screens
/// before it once (<see cref="IdleCollector"/>). On the fast clock every frame is one
/// 1/60 s step, run without sleeping, after the background work of the last one has finished.
/// </summary>
internal sealed class WindowHost : IScriptHost, IDisposable
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const double LongestStep = 0.25;
    private const double RefreshSeconds = 30.0;
    private const string NoDisplay = "the window could not be opened: no display (DISPLAY is not set). Use --headless, or run inside xvfb-run -a.";
    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(10);

    /// <summary>When this variable is set, the first presented frame and the start of the close are told on standard error, for the start-up benchmarks.</summary>
    private const string ReportStages = "ADDON_CATALOGUE_REPORT_FRAMES";

    private readonly WindowSize size;
    private readonly string assetsDir;
    private readonly Task<TextEngine> text;
    private readonly Stopwatch clock = new();
    private readonly IdleCollector idle = new();
    private RaylibRenderer? renderer;
    private CanvasViewport viewport;
    private (int W, int H, int Rw, int Rh) windowShape;
    private long drawnVersion = -1;
    private double lastTick;
    private double lastDraw;
    private double nextTick;
    private bool wasFocused;
    private bool open;

    public WindowHost(Runtime runtime, WindowSize size, string assetsDir, Task<TextEngine> text)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.size = size;
        this.assetsDir = assetsDir;
        this.text = text;
    }

    public Runtime Runtime { get; }

    /// <summary>Steps the clock by whole frames as fast as they are drawn, instead of following real time.</summary>
    public bool FastClock { get; init; }

    public int FramesDrawn { get; private set; }

    /// <summary>Label textures made so far.</summary>
    public int LabelRebuilds => renderer?.Labels.Rebuilds ?? 0;

    internal RaylibRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    internal CanvasViewport Viewport => viewport;

    /// <summary>Opens the window and runs the first frame, which is drawn.</summary>
    public void Open()
    {
        // raylib carries on after a failed start and then crashes, so look for a display first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException(NoDisplay);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(size.Width, size.Height, AppInfo.Name);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened. Use --headless, or run inside xvfb-run -a.");
        }

        open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(100, 100);
        SetIcon();
        renderer = new RaylibRenderer(assetsDir, Runtime.Platform.Log, () => text.Result);
        clock.Start();
        UpdateShape();
        wasFocused = Raylib.IsWindowFocused();
        RunFrame();
    }

    public void RunFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        ReadInput();
        if (FastClock)
        {
            Runtime.WaitForBackground(BackgroundLimit);
            Runtime.Clock.Advance(FrameSeconds);
        }
        else
        {
            Runtime.Clock.Advance(Math.Min(LongestStep, Math.Max(0, now - lastTick)));
        }

        lastTick = now;
        Runtime.RunFrame();
        if (Raylib.WindowShouldClose())
        {
            Runtime.Platform.Quit();
        }

        if (NeedsDraw(now))
        {
            Draw(null);
        }
        else
        {
            Raylib.PollInputEvents();
        }

        idle.AfterFrame(Runtime.ChangeVersion, Runtime.Clock.Time);
        if (!FastClock)
        {
            Pace();
        }
    }

    public void Wait(double seconds)
    {
        var until = Runtime.Clock.Time + seconds;
        while (Runtime.Clock.Time + 1e-9 < until && !Runtime.Platform.QuitRequested)
        {
            RunFrame();
        }
    }

    public void Screenshot(string path) => Draw(path);

    /// <summary>Runs until the window is closed or the program quits.</summary>
    public void RunUntilClosed()
    {
        while (!Runtime.Platform.QuitRequested)
        {
            RunFrame();
        }
    }

    /// <summary>Changes the window's size, as a user dragging its border would.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        Report("closing");
        renderer?.Dispose();
        Raylib.CloseWindow();
        open = false;
    }

    private bool NeedsDraw(double now)
    {
        var focused = Raylib.IsWindowFocused();
        var changed = UpdateShape() || focused != wasFocused || Runtime.ChangeVersion != drawnVersion
            || now - lastDraw >= RefreshSeconds;
        wasFocused = focused;
        return changed && !Raylib.IsWindowMinimized();
    }

    /// <summary>
    /// Draws and presents a frame, writing it to <paramref name="screenshot"/> first when given:
    /// into a temporary file beside it that then takes its name, so a failed picture leaves nothing.
    /// </summary>
    private void Draw(string? screenshot)
    {
        UpdateShape();
        drawnVersion = Runtime.ChangeVersion;
        Raylib.BeginDrawing();
        Renderer.Draw(Runtime, viewport);
        var temp = screenshot is null ? null : Path.Combine(Path.GetDirectoryName(screenshot)!, $".{Path.GetFileNameWithoutExtension(screenshot)[..Math.Min(180, Path.GetFileNameWithoutExtension(screenshot).Length)]}.{Guid.NewGuid():N}.png");
        var written = false;
        if (temp is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                written = Raylib.ExportImage(image, temp);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        Raylib.EndDrawing();
        FramesDrawn++;
        if (FramesDrawn == 1)
        {
            Report("first frame presented");
        }

        lastDraw = clock.Elapsed.TotalSeconds;
        if (temp is not null)
        {
            Place(temp, screenshot!, written);
        }
    }

    private static void Place(string temp, string target, bool written)
    {
        try
        {
            if (!written || !File.Exists(temp))
            {
                throw new IOException("the picture could not be written");
            }

            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>Notes the window's size; tells whether it changed since the last look.</summary>
    private bool UpdateShape()
    {
        var shape = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (shape == windowShape)
        {
            return false;
        }

        windowShape = shape;
        var ratio = shape.Item1 > 0 ? (float)shape.Item3 / shape.Item1 : 1f;
        viewport = CanvasViewport.Fit(shape.Item1, shape.Item2, ratio);
        Runtime.Platform.DisplayResolution = new Resolution(shape.Item3, shape.Item4);
        return true;
    }

    private void ReadInput()
    {
        var input = Runtime.Input;
        var position = viewport.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointerDown(position);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.GetMouseDelta() != Vector2.Zero)
        {
            input.QueuePointerMove(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerUp(position);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.QueueKeyDown(Key.Back);
        }

        if (Raylib.IsKeyReleased(KeyboardKey.Escape))
        {
            input.QueueKeyUp(Key.Back);
        }
    }

    /// <summary>Sleeps to the next tick of a steady 60 Hz beat; after a long stall the beat starts afresh.</summary>
    private void Pace()
    {
        var now = clock.Elapsed.TotalSeconds;
        nextTick = Math.Max(nextTick + FrameSeconds, now - FrameSeconds);
        var wait = nextTick - now;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    private static void Report(string line)
    {
        if (Environment.GetEnvironmentVariable(ReportStages) is not null)
        {
            Console.Error.WriteLine(line);
            Console.Error.Flush();
        }
    }

    private void SetIcon()
    {
        var file = Path.Combine(assetsDir, "images", "icon.png");
        if (!File.Exists(file))
        {
            return;
        }

        var icon = Raylib.LoadImage(file);
        if (icon.Width > 0)
        {
            Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(icon);
        }

        Raylib.UnloadImage(icon);
    }
}
