using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Scenes;
using AddonCatalogue.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>
/// The program: options, then the scene in a window or headless, with or without a script.
/// Exit 0 when it ends normally, 2 for a bad option or script line.
/// </summary>
public static class DesktopProgram
{
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(10);

    /// <param name="hostScenes">Scenes a host adds beside the app's; the shipped program adds none.</param>
    /// <param name="endsProcess">The process ends when this returns: a window is only hidden, and its GL context left for the process's end.</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Action<SceneRegistry>? hostScenes = null, bool endsProcess = false)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        try
        {
            var options = CommandLine.Parse(args, stdout);
            if (options is null)
            {
                return 0;
            }

            var script = options.ScriptPath is { } path ? ScriptParser.ParseFile(path, options.Headless) : null;
            var scriptName = options.ScriptPath is { } p ? Path.GetFileName(p) : "script";

            ProcessState.Reset();
            using var log = new LogSink(stdout, stderr, options.LogFile);
            var platform = new PlatformServices();
            log.Attach(platform.Log);
            var composed = Composition.Compose(options, platform, hostScenes);
            var runtime = composed.Runtime;
            using var layers = composed.Layers;
            if (!runtime.Scenes.Contains(options.Scene))
            {
                throw new UsageException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"--scene: no scene with build index {options.Scene} (the build has {string.Join(", ", runtime.Scenes.BuildIndices)})"));
            }

            runtime.Start(options.Scene);
            if (options.Headless)
            {
                // Made only if a component asks how its text lays out.
                using var measured = new LazyTextEngine(options.AssetsDir);
                platform.TextMeasure = new LabelMeasure(() => measured.Engine.Rasterizer);
                var host = new HeadlessScriptHost(runtime);
                if (script is null)
                {
                    host.RunFrame();
                }
                else
                {
                    new ScriptRunner(host, scriptName).Run(script);
                }

                Settle(host, layers);
                return 0;
            }

            // The text engine warms up, and paints the first labels, while the window opens.
            var windowState = new WindowStateFile(options.DataDir, platform.Log);
            var likely = WindowPlacement.Likely(options.SizeGiven ? null : windowState.Load(), options.Size);
            var viewport = CanvasViewport.Fit(likely.Width, likely.Height);
            var text = TextEngine.Start(options.AssetsDir, LabelRequest.Visible(runtime, viewport));
            platform.TextMeasure = new LabelMeasure(() => text.Result.Rasterizer);
            return RunWindow(runtime, layers, options, text, script, scriptName, windowState, endsProcess);
        }
        catch (UsageException ex)
        {
            stderr.WriteLine($"{AppInfo.ExecutableName}: {ex.Message}");
            return UsageException.ExitCode;
        }
        catch (WindowUnavailableException ex)
        {
            stderr.WriteLine($"{AppInfo.ExecutableName}: {ex.Message}");
            return 1;
        }
    }

    private static int RunWindow(Runtime runtime, LocalPlatform layers, LaunchOptions options, Task<TextEngine> text, IReadOnlyList<ScriptCommand>? script, string scriptName, WindowStateFile windowState, bool endsProcess)
    {
        using var window = new WindowHost(runtime, options.Size, options.AssetsDir, text, windowState, options.SizeGiven) { FastClock = options.FastClock, EndsWithProcess = endsProcess };
        try
        {
            window.Open();
            if (script is null)
            {
                window.RunUntilClosed();
            }
            else
            {
                new ScriptRunner(window, scriptName).Run(script);
            }

            Settle(window, layers);
        }
        finally
        {
            window.Dispose();
            text.Result.Dispose();
        }

        return 0;
    }

    /// <summary>
    /// Reads of packaged files, files on their way to the opener and pictures on their way to the
    /// gallery get there before the program ends: a quit right after Install still opens the
    /// add-on. Bounded, so a hung opener or server cannot keep the program alive.
    /// </summary>
    private static void Settle(IScriptHost host, LocalPlatform layers)
    {
        var waited = Stopwatch.StartNew();
        var logged = false;
        while (layers.Reader.OpenRequests > 0 || layers.Gallery.PendingSaves > 0 || layers.Opener.Running > 0)
        {
            if (waited.Elapsed >= SettleLimit)
            {
                host.Runtime.Platform.Log.Error(string.Create(
                    CultureInfo.InvariantCulture,
                    $"Quitting with {layers.Reader.OpenRequests} read(s), {layers.Gallery.PendingSaves} gallery save(s) and {layers.Opener.Running} hand-off(s) to the opener unfinished after {SettleLimit.TotalSeconds:0} s."));
                return;
            }

            if (!logged)
            {
                host.Runtime.Platform.Log.Info("Finishing reads, gallery saves and hand-offs to the opener before quitting.");
                logged = true;
            }

            host.RunFrame();
            Thread.Sleep(1);
        }
    }
}
