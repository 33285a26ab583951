using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Previews;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The 3D previews: the frame cost of a skin page with its model turning against the same page
/// with the model standing still and with it hidden (every frame drawn, blocks alternating); the CPU of a skin page left still
/// with motion reduced against the still home screen, on the real 60 Hz clock; and the time to
/// read and build each add-on's models from its archive and each skin's model.
/// </summary>
internal static class PreviewBench
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static void Frames(int frames)
    {
        using var session = SkinPage(reduced: false);
        using var host = new WindowHost(session.Runtime, WindowSize.Default, Assets, Task.FromResult(TextEngine.Create(Assets)));
        host.Open();
        var runtime = session.Runtime;
        var model = runtime.SceneRoot!.Require("controller/s4/model");
        var renderer = host.Renderer;
        var viewport = host.Viewport;
        void Frame()
        {
            runtime.Clock.Advance(1 / 60.0);
            runtime.RunFrame();
            renderer.Draw(runtime, viewport);
        }

        // Past the rest after the page opened, so that it turns by itself.
        Time(240, Frame);
        var turning = new List<double>();
        var still = new List<double>();
        var hidden = new List<double>();
        var motion = runtime.Platform.Preferences;
        for (var block = 0; block < 6; block++)
        {
            turning.Add(Time(frames / 6, Frame));
            motion.ReducedMotion = true;
            still.Add(Time(frames / 6, Frame));
            motion.ReducedMotion = false;
            model.SetActive(false);
            hidden.Add(Time(frames / 6, Frame));
            model.SetActive(true);
        }

        var (a, s, b) = (turning.Average(), still.Average(), hidden.Average());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"skin page: turning model {a:F3} ms/frame, still model {s:F3}, model hidden {b:F3} ms/frame; turning against hidden {a / b:F3} (goal <= 1.2)"));
    }

    public static void Still(int seconds)
    {
        var home = Cpu(SkinPage(reduced: true, open: false), seconds);
        var page = Cpu(SkinPage(reduced: true), seconds);
        var turning = Cpu(SkinPage(reduced: false), seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"still home screen {home:F3} % of one core, skin page with motion reduced {page:F3} %, ratio {page / home:F2} (goal: about 1); skin page turning {turning:F3} % ({seconds} s each, real clock)"));
    }

    public static void Build(int runs)
    {
        var packaged = Path.Combine(Assets, "packaged");
        var files = CatalogueTexts.Addons.Select(a => Path.Combine(packaged, a.FileName)).ToList();
        var skins = CatalogueTexts.Skins.Select(s => Path.Combine(packaged, s.FileName)).ToList();
        foreach (var file in files.Concat(skins))
        {
            var times = new List<double>();
            var count = 0;
            for (var i = 0; i <= runs; i++)
            {
                var sw = Stopwatch.StartNew();
                var bytes = File.ReadAllBytes(file);
                count = file.EndsWith(".png", StringComparison.Ordinal)
                    ? SkinModel.Build("skin", PngImage.Decode(bytes), slim: false).CubeCount
                    : PackPreviews.Read(bytes).Sum(s => s.Model?.CubeCount ?? 0);
                times.Add(sw.Elapsed.TotalMilliseconds);
            }

            var warm = Spread.Of(times.Skip(1).ToList());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(file)}: {count} cubes, read and built in {times[0]:F2} ms first, then {warm.Format("F2")} ms (min / median / max of {runs}; goal < 50)"));
        }
    }

    /// <summary>The app at skin page 1 (or left at home), headless so far.</summary>
    private static AppSession SkinPage(bool reduced, bool open = true)
    {
        string[] args = ["--assets-dir", Assets, "--ads", "fill=0"];
        var session = AppSession.Start(reduced ? [.. args, "--reduced-motion"] : args);
        session.RunUntilVisible("controller/s2");
        if (open)
        {
            session.Run("click controller/s2/home-skins\nwait 1\nclick skin-1\nwait 1\n");
            session.Runtime.WaitForBackground(TimeSpan.FromSeconds(10));
            session.Run("wait 0.1\n");
            if (session.Runtime.SceneRoot?.Find("controller/s4/model")?.GetComponent<ModelPreview>()?.Model is null)
            {
                throw new InvalidOperationException("the skin page shows no model");
            }
        }

        return session;
    }

    /// <summary>CPU of this process, as a share of one core, while the window runs the session on the real clock.</summary>
    private static double Cpu(AppSession session, int seconds)
    {
        using (session)
        {
            using var host = new WindowHost(session.Runtime, WindowSize.Default, Assets, Task.FromResult(TextEngine.Create(Assets)));
            host.Open();
            var settle = Stopwatch.StartNew();
            while (settle.Elapsed.TotalSeconds < 5)
            {
                host.RunFrame();
            }

            var process = Process.GetCurrentProcess();
            var before = process.TotalProcessorTime;
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed.TotalSeconds < seconds)
            {
                host.RunFrame();
            }

            process.Refresh();
            return 100 * (process.TotalProcessorTime - before).TotalSeconds / sw.Elapsed.TotalSeconds;
        }
    }

    private static double Time(int frames, Action frame)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            frame();
            Raylib.EndDrawing();
        }

        return sw.Elapsed.TotalMilliseconds / frames;
    }
}
