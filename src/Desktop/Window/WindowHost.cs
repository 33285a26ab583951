using System.Diagnostics;
using System.Numerics;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// The raylib window: polls input about 60 times a second, feeds the runtime real time, and draws
/// only when something drawn has changed, the window changed or its focus did, or every half
/// minute in case the window system lost its pixels (a draw costs a still screen more than all its
/// polling). A still screen mostly sleeps, and collects the garbage of the screens
/// before it once (<see cref="IdleCollector"/>). On the fast clock every frame is one
/// 1/60 s step, run without sleeping, after the background work of the last one has finished.
/// F11 and Alt+Enter toggle full screen; the pointer is a hand over a button; with a state file
/// the window opens where it was last left.
/// </summary>
internal sealed class WindowHost : IScriptHost, IDisposable
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const double LongestStep = 0.25;
    private const double RefreshSeconds = 30.0;

    /// <summary>Canvas pixels the wheel moves a stage taller than the window, per step.</summary>
    private const float StageWheelStep = 120;
    private const string NoDisplay = "the window could not be opened: no display (DISPLAY is not set). Use --headless, or run inside xvfb-run -a.";
    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(10);

    /// <summary>When this variable is set, the first presented frame and the start of the close are told on standard error, for the start-up benchmarks.</summary>
    private const string ReportStages = "ADDON_CATALOGUE_REPORT_FRAMES";

    private readonly WindowSize size;
    private readonly string assetsDir;
    private readonly Task<TextEngine> text;
    private readonly Stopwatch clock = new();
    private readonly WindowStateFile? stateFile;
    private readonly bool sizeGiven;
    private WindowBounds windowed;
    private MouseCursor cursor = MouseCursor.Default;
    private bool cursorOnWindow;
    private bool shiftHeld;
    private readonly List<KeyboardKey> pressed = [];
    private Key leftKey = Key.Left;
    private readonly IdleCollector idle = new();
    private RaylibRenderer? renderer;
    private CanvasViewport viewport;
    private (int W, int H, int Rw, int Rh, int TextSize, float Scroll) windowShape;
    private float scroll;
    private float overflow;
    private long drawnVersion = -1;
    private double lastTick;
    private double lastDraw;
    private double nextTick;
    private bool wasFocused;
    private bool open;

    /// <param name="stateFile">Where the window is remembered; null opens it at <paramref name="size"/> and remembers nothing.</param>
    /// <param name="sizeGiven"><paramref name="size"/> came from --size: it wins over the remembered window.</param>
    public WindowHost(Runtime runtime, WindowSize size, string assetsDir, Task<TextEngine> text, WindowStateFile? stateFile = null, bool sizeGiven = false)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.size = size;
        this.assetsDir = assetsDir;
        this.text = text;
        this.stateFile = stateFile;
        this.sizeGiven = sizeGiven;
    }

    public bool Fullscreen => open && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public Runtime Runtime { get; }

    /// <summary>
    /// The process ends right after the close: the window is hidden at once and its GL context is
    /// left for the process's end, which spares waiting for the GL driver to join its threads.
    /// </summary>
    public bool EndsWithProcess { get; init; }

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

        // The icon is decoded while the window opens, and set once the first frame is up.
        var icon = Task.Run(DecodeIcon);
        MouseButtonEvents.Prepare();

        // Hidden until it is in place, so it does not flash up elsewhere first.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        using (ComposeTable.Empty())
        {
            Raylib.InitWindow(size.Width, size.Height, AppInfo.Name);
        }

        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened. Use --headless, or run inside xvfb-run -a.");
        }

        open = true;
        InputLibraries.Keep();
        Runtime.Platform.Preferences.WindowPlaceReset += ResetPlace;
        Runtime.Platform.Preferences.Changed += WidenForText;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(100, 100);
        Place();
        renderer = new RaylibRenderer(assetsDir, Runtime.Platform.Log, () => text.Result);
        clock.Start();
        WidenForText();
        UpdateShape();
        wasFocused = Raylib.IsWindowFocused();
        MouseButtonEvents.Attach(Runtime.Platform.Log);
        RunFrame();
        SetIcon(icon);
    }

    public void RunFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        var reshaped = UpdateShape();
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
        FollowFocus();
        UpdateCursor();
        if (NeedsDraw(now, reshaped))
        {
            Draw(null);
        }
        else
        {
            Raylib.PollInputEvents();
        }

        // Right after the poll that brings it, so a close waits for no other frame nor any pacing.
        if (Raylib.WindowShouldClose())
        {
            Runtime.Platform.Quit();
        }

        if (Runtime.Platform.QuitRequested)
        {
            return;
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

    /// <summary>Between full screen and the window it was, as F11 and Alt+Enter do.</summary>
    public void ToggleFullscreen()
    {
        NoteWindowed();
        Raylib.ToggleBorderlessWindowed();
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        Runtime.Platform.Preferences.WindowPlaceReset -= ResetPlace;
        Runtime.Platform.Preferences.Changed -= WidenForText;
        Report("closing");
        NoteWindowed();
        var fullscreen = Fullscreen;
        if (EndsWithProcess)
        {
            Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            Raylib.PollInputEvents();
        }

        stateFile?.Save(new WindowState(windowed, fullscreen));
        if (EndsWithProcess)
        {
            open = false;
            return;
        }

        // raylib keeps its window flags past CloseWindow: a later window would think it starts full screen.
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        renderer?.Dispose();
        Raylib.CloseWindow();
        open = false;
    }

    private bool NeedsDraw(double now, bool reshaped)
    {
        var focused = Raylib.IsWindowFocused();
        var changed = UpdateShape() || reshaped || focused != wasFocused || Runtime.ChangeVersion != drawnVersion
            || now - lastDraw >= RefreshSeconds;
        wasFocused = focused;
        return changed && !Raylib.IsWindowMinimized();
    }

    /// <summary>
    /// Draws and presents a frame, writing it to <paramref name="screenshot"/> first when given,
    /// whole or not at all.
    /// </summary>
    private void Draw(string? screenshot)
    {
        UpdateShape();
        drawnVersion = Runtime.ChangeVersion;
        Raylib.BeginDrawing();
        Renderer.Draw(Runtime, viewport);
        byte[]? picture = null;
        if (screenshot is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                picture = Png(image);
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
        if (screenshot is not null)
        {
            AtomicFile.Write(screenshot, new BytesBody(picture ?? throw new IOException("the picture could not be written")), durable: false);
        }
    }

    /// <summary>The image as PNG bytes; null when raylib cannot encode it.</summary>
    private static unsafe byte[]? Png(Image image)
    {
        var size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (data is null)
        {
            return null;
        }

        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>Notes the window's size, the text size and how far the stage is scrolled; tells whether they changed since the last look.</summary>
    private bool UpdateShape()
    {
        var shape = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Runtime.Platform.Preferences.TextSize, scroll);
        if (shape == windowShape)
        {
            return false;
        }

        windowShape = shape;
        var ratio = shape.Item1 > 0 ? (float)shape.Item3 / shape.Item1 : 1f;
        (viewport, var stageWidth, var stageHeight, overflow) = CanvasViewport.ForWindow(shape.Item1, shape.Item2, ratio, shape.Item5, scroll);
        scroll = Math.Clamp(scroll, 0, overflow);
        Runtime.SetStage(stageWidth, stageHeight);
        Runtime.SetView(new Rect(0, scroll, stageWidth, overflow > 0 ? shape.Item2 / viewport.Scale : stageHeight));
        Runtime.Platform.DisplayResolution = new Resolution(shape.Item3, shape.Item4);
        return true;
    }

    /// <summary>Opens where the state file says, clamped to the monitors there are now, then shows the window.</summary>
    private void Place()
    {
        var monitors = new List<WindowBounds>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new WindowBounds((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        var stored = sizeGiven ? null : stateFile?.Load();
        var (bounds, fullscreen, _) = WindowPlacement.Restore(stored, monitors, size, sizeGiven || stateFile is null);
        if (monitors.Count > 0)
        {
            Raylib.SetWindowSize(bounds.Width, bounds.Height);
            Raylib.SetWindowPosition(bounds.X, bounds.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
        NoteWindowed();
        if (fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Ctrl with plus, minus or 0: the next text size up, down, or the normal one.</summary>
    private void ReadTextSizeKeys()
    {
        var preferences = Runtime.Platform.Preferences;
        if (WithControl(KeyboardKey.Equal) || WithControl(KeyboardKey.KpAdd))
        {
            preferences.StepTextSize(1);
        }
        else if (WithControl(KeyboardKey.Minus) || WithControl(KeyboardKey.KpSubtract))
        {
            preferences.StepTextSize(-1);
        }
        else if (WithControl(KeyboardKey.Zero) || WithControl(KeyboardKey.Kp0))
        {
            preferences.TextSize = Preferences.NormalTextSize;
        }
    }

    /// <summary>
    /// A window taller than wide too narrow for the canvas at a larger text size grows wider, as far
    /// as its monitor allows (once wider than tall it takes the wide layout, which scrolls).
    /// </summary>
    private void WidenForText()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var size = Runtime.Platform.Preferences.TextSize;
        var wanted = (int)MathF.Ceiling(Canvas.Width * CanvasViewport.TallestScale * size / 100f);
        if (Fullscreen || width > height || width >= wanted || size == Preferences.NormalTextSize)
        {
            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Math.Min(wanted, Raylib.GetMonitorWidth(monitor)), height);
        Raylib.PollInputEvents();
    }

    private void ScrollStage(float by) => scroll = Math.Clamp(scroll + by, 0, overflow);

    /// <summary>A stage taller than the window follows the keyboard focus, so the focused button is in view.</summary>
    private void FollowFocus()
    {
        if (overflow <= 0 || Runtime.Focus is not { RingVisible: true, Current.Node: { } focused })
        {
            return;
        }

        var rect = focused.CanvasRect;
        var shown = Raylib.GetScreenHeight() / viewport.Scale;
        if (rect.Y < scroll)
        {
            ScrollStage(rect.Y - scroll - StageWheelStep);
        }
        else if (rect.Bottom > scroll + shown)
        {
            ScrollStage(rect.Bottom - scroll - shown + StageWheelStep);
        }
    }

    /// <summary>Back to the size it first opens at, in the middle of its monitor, out of full screen.</summary>
    private void ResetPlace()
    {
        if (Fullscreen)
        {
            ToggleFullscreen();
        }

        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (WindowSize.Default.Width, WindowSize.Default.Height);
        Raylib.SetWindowSize(width, height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + ((Raylib.GetMonitorWidth(monitor) - width) / 2), (int)at.Y + ((Raylib.GetMonitorHeight(monitor) - height) / 2));
        Raylib.PollInputEvents();
        NoteWindowed();
    }

    private void NoteWindowed()
    {
        if (!Fullscreen && !Raylib.IsWindowMinimized())
        {
            var at = Raylib.GetWindowPosition();
            windowed = new WindowBounds((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    private void ReadInput()
    {
        var input = Runtime.Input;
        var position = viewport.ToCanvas(Raylib.GetMousePosition());
        var onWindow = Raylib.IsCursorOnScreen();
        if (MouseButtonEvents.Attached)
        {
            ReadButtonEvents(input, onWindow, position);
        }
        else
        {
            ReadButtonState(input, onWindow, position);
        }

        if (cursorOnWindow && !onWindow && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            input.QueuePointerLeave();
        }

        cursorOnWindow = onWindow;
        if (onWindow && Raylib.GetMouseWheelMoveV() is { Y: not 0 } wheel)
        {
            // Where nothing on the stage scrolls, the wheel moves a stage taller than the window.
            if (overflow > 0 && !Runtime.TakesScroll(position))
            {
                ScrollStage(-wheel.Y * StageWheelStep);
            }
            else
            {
                input.QueueWheel(position, wheel.Y);
            }
        }

        ReadKeys(input);
    }

    /// <summary>Each press and release as it came, where the pointer was then; the side button is the Back key.</summary>
    private void ReadButtonEvents(InputState input, bool onWindow, Vector2 position)
    {
        var events = MouseButtonEvents.Take();
        if (onWindow && Raylib.GetMouseDelta() != Vector2.Zero && !Array.Exists(events, e => e is { Button: MouseButtonEvents.Left, Down: true }))
        {
            input.QueuePointerMove(position);
        }

        foreach (var (button, down, at) in events)
        {
            switch (button, down)
            {
                case (MouseButtonEvents.Left, true):
                    input.QueuePointerDown(viewport.ToCanvas(at));
                    break;
                case (MouseButtonEvents.Left, false):
                    input.QueuePointerUp(viewport.ToCanvas(at));
                    break;
                case (MouseButtonEvents.Back, true):
                    input.QueueKeyDown(Key.Back);
                    break;
                case (MouseButtonEvents.Back, false):
                    input.QueueKeyUp(Key.Back);
                    break;
            }
        }
    }

    /// <summary>The buttons' state at the end of the last poll, where the window library lets in no handler.</summary>
    private static void ReadButtonState(InputState input, bool onWindow, Vector2 position)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointerDown(position);
        }
        else if (onWindow && Raylib.GetMouseDelta() != Vector2.Zero)
        {
            input.QueuePointerMove(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerUp(position);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Side))
        {
            input.QueueKeyDown(Key.Back);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Side))
        {
            input.QueueKeyUp(Key.Back);
        }
    }

    private void ReadKeys(InputState input)
    {
        // raylib queues every press as it comes, so one released again before this frame still counts.
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }

        if (pressed.Contains(KeyboardKey.F11) || WithAlt(KeyboardKey.Enter) || WithAlt(KeyboardKey.KpEnter))
        {
            ToggleFullscreen();
        }

        ReadTextSizeKeys();

        // The page keys scroll a stage taller than the window; otherwise they reach the screen's lists and text.
        var stagePages = overflow > 0;
        if (stagePages && (pressed.Contains(KeyboardKey.PageDown) || Raylib.IsKeyPressedRepeat(KeyboardKey.PageDown)))
        {
            ScrollStage(viewport.Scale > 0 ? Raylib.GetScreenHeight() / viewport.Scale * 0.8f : 0);
        }
        else if (stagePages && (pressed.Contains(KeyboardKey.PageUp) || Raylib.IsKeyPressedRepeat(KeyboardKey.PageUp)))
        {
            ScrollStage(viewport.Scale > 0 ? -Raylib.GetScreenHeight() / viewport.Scale * 0.8f : 0);
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (shift != shiftHeld)
        {
            shiftHeld = shift;
            if (shift)
            {
                input.QueueKeyDown(Key.Shift);
            }
            else
            {
                input.QueueKeyUp(Key.Shift);
            }
        }

        Pass(input, KeyboardKey.Escape, Key.Back, repeats: false);
        Pass(input, KeyboardKey.Tab, Key.Tab, repeats: true);
        Pass(input, KeyboardKey.Up, Key.Up, repeats: true);
        Pass(input, KeyboardKey.Down, Key.Down, repeats: true);

        // Alt+Left is Back, as in a browser; its release ends the key its press began.
        if (pressed.Contains(KeyboardKey.Left))
        {
            leftKey = WithAlt(KeyboardKey.Left) ? Key.Back : Key.Left;
        }

        Pass(input, KeyboardKey.Left, leftKey, repeats: leftKey == Key.Left);
        Pass(input, KeyboardKey.Right, Key.Right, repeats: true);
        if (!stagePages)
        {
            Pass(input, KeyboardKey.PageUp, Key.PageUp, repeats: true);
            Pass(input, KeyboardKey.PageDown, Key.PageDown, repeats: true);
        }

        Pass(input, KeyboardKey.Home, Key.Home, repeats: false);
        Pass(input, KeyboardKey.End, Key.End, repeats: false);
        Pass(input, KeyboardKey.Space, Key.Space, repeats: false);
        if (!AltHeld())
        {
            Pass(input, KeyboardKey.Enter, Key.Enter, repeats: false);
            Pass(input, KeyboardKey.KpEnter, Key.Enter, repeats: false);
        }
    }

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private bool WithAlt(KeyboardKey key) => WithModifier(key, KeyboardKey.LeftAlt, KeyboardKey.RightAlt);

    private bool WithControl(KeyboardKey key) => WithModifier(key, KeyboardKey.LeftControl, KeyboardKey.RightControl);

    /// <summary>
    /// The key went down this frame while the modifier was held: it is still down, went up only this
    /// frame, or went down before the key this frame (a chord typed between two frames).
    /// </summary>
    private bool WithModifier(KeyboardKey key, KeyboardKey left, KeyboardKey right)
    {
        var at = pressed.IndexOf(key);
        if (at < 0)
        {
            return false;
        }

        var modifier = pressed.FindIndex(k => k == left || k == right);
        return Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right) || Raylib.IsKeyReleased(left) || Raylib.IsKeyReleased(right)
            || (modifier >= 0 && modifier < at);
    }

    /// <summary>One key's press and release, also both within one frame; a held Tab or arrow repeats as the keyboard does.</summary>
    private void Pass(InputState input, KeyboardKey from, Key to, bool repeats)
    {
        if (pressed.Contains(from))
        {
            input.QueueKeyDown(to);
            if (!Raylib.IsKeyDown(from))
            {
                input.QueueKeyUp(to);
            }
        }
        else if (repeats && Raylib.IsKeyPressedRepeat(from))
        {
            input.QueueKeyDown(to);
        }

        if (Raylib.IsKeyReleased(from))
        {
            input.QueueKeyUp(to);
        }
    }

    private void UpdateCursor()
    {
        var wanted = Runtime.HoveredButton is null ? MouseCursor.Default : MouseCursor.PointingHand;
        if (wanted != cursor)
        {
            cursor = wanted;
            Raylib.SetMouseCursor(wanted);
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

    /// <summary>The window icon as RGBA pixels; null when the file is missing or unreadable.</summary>
    private Image? DecodeIcon()
    {
        var file = Path.Combine(assetsDir, "images", "icon.png");
        if (!File.Exists(file))
        {
            return null;
        }

        var icon = Raylib.LoadImage(file);
        if (icon.Width <= 0)
        {
            Raylib.UnloadImage(icon);
            return null;
        }

        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        return icon;
    }

    private static void SetIcon(Task<Image?> decoding)
    {
        if (decoding.Result is { } icon)
        {
            Raylib.SetWindowIcon(icon);
            Raylib.UnloadImage(icon);
        }
    }
}
