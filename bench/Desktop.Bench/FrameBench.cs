using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using Raylib_cs;
using EngineColor = AddonCatalogue.Engine.Color;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Frame cost of a screen drawn by the renderer from the node tree, against a bare raylib loop
/// drawing the same rectangles, pictures, label textures and clips from a prepared list. Same
/// window, blocks of frames alternating. Screens: a text-heavy test card, and the app's add-on page.
/// </summary>
internal static class FrameBench
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static void Run(int frames)
    {
        var runtime = new Runtime(new FrameClock());
        runtime.Scenes.Register(0, "text-heavy", Build);
        runtime.Start(0);
        using var host = new WindowHost(runtime, WindowSize.Default, Assets, Task.FromResult(TextEngine.Create(Assets)));
        host.Open();
        Compare("frames", runtime, host, frames);
    }

    /// <summary>The add-on page (s10: name, description, pictures, screenshots, highlight, banner), reached by clicks.</summary>
    public static void RunAddonPage(int frames)
    {
        using var session = AppSession.Start("--assets-dir", Assets);
        session.RunUntilVisible("controller/s2");
        session.Run("click controller/s2/home-addons\nwait 1\nclick addon-1\nwait 1.5\nclick ad-close\nwait 1\n");
        if (!session.Visible("controller/s10"))
        {
            throw new InvalidOperationException("the add-on page is not up");
        }

        using var host = new WindowHost(session.Runtime, WindowSize.Default, Assets, Task.FromResult(TextEngine.Create(Assets)));
        host.Open();
        Compare("add-on page", session.Runtime, host, frames);
    }

    /// <summary>
    /// Whole frames of the window (input, the runtime's frame, the draw and the swap, as the app's
    /// loop runs them, unpaced) while a drag scrolls the add-on page's description up and down, one
    /// step a frame, against the same-draw loop: an unpaced raylib loop replaying the page's last
    /// draw list. The description as it is, ten and a hundred times as long take turns block by
    /// block, each from where the description rests and followed by its same-draw block, so the
    /// machine's load falls on all alike; the first frames after a change of text (which paint it
    /// again) are not timed.
    /// </summary>
    public static void RunScrolling(int blocks)
    {
        const int Frames = 30;
        const int Settle = 3;
        int[] lengths = [1, 10, 100];
        using var session = AppSession.Start("--assets-dir", Assets);
        // The text measured as the program measures it, so the scroll's range follows the text.
        var text = TextEngine.Create(Assets);
        session.Runtime.Platform.TextMeasure = new LabelMeasure(() => text.Rasterizer);
        session.RunUntilVisible("controller/s2");
        session.Run("click controller/s2/home-addons\nwait 1\nclick addon-1\nwait 1.5\nclick ad-close\nwait 1\n");
        using var host = new WindowHost(session.Runtime, WindowSize.Default, Assets, Task.FromResult(text)) { FastClock = true };
        host.Open();
        var about = session.Runtime.SceneRoot!.Require("controller/s10/about");
        var block = about.Require("text");
        var picture = about.Require("image");
        var rest = (Block: block.LocalPosition, Picture: picture.LocalPosition);
        var label = about.Require("text/AboutMode").RequireComponent<Label>();
        var texts = lengths.ToDictionary(n => n, n => string.Join(' ', Enumerable.Repeat(label.Text, n)));
        var input = session.Runtime.Input;
        var at = about.CanvasRect.Center;
        var up = 1f;
        void Step()
        {
            var before = block.LocalPosition.Y;
            at.Y -= 4 * up;
            input.QueuePointerMove(at);
            host.RunFrame();
            if (block.LocalPosition.Y == before)
            {
                up = -up;
            }
        }

        input.QueueDragStart(at);
        var ours = lengths.ToDictionary(n => n, _ => new List<double>());
        var theirs = lengths.ToDictionary(n => n, _ => new List<double>());
        var longest = lengths.ToDictionary(n => n, _ => 0.0);
        var (drawn, timed) = (0, 0);
        for (var b = 0; b < blocks; b++)
        {
            for (var k = 0; k < lengths.Length; k++)
            {
                // Each block scrolls the same way from where the description rests.
                var n = lengths[(b + k) % lengths.Length];
                label.Text = texts[n];
                (block.LocalPosition, picture.LocalPosition, up) = (rest.Block, rest.Picture, 1f);
                for (var i = 0; i < Settle; i++)
                {
                    Step();
                }

                var frames = host.FramesDrawn;
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < Frames; i++)
                {
                    var frame = sw.Elapsed.TotalMilliseconds;
                    Step();
                    longest[n] = Math.Max(longest[n], sw.Elapsed.TotalMilliseconds - frame);
                }

                ours[n].Add(sw.Elapsed.TotalMilliseconds / Frames);
                (drawn, timed) = (drawn + host.FramesDrawn - frames, timed + Frames);
                var bare = Prepare(host.Renderer, host.Viewport);
                theirs[n].Add(Time(Frames, () => DrawBare(bare, host.Renderer, host.Viewport)));
            }
        }

        input.QueuePointerUp(at);
        host.RunFrame();
        foreach (var n in lengths)
        {
            var a = Spread.Of(ours[n]);
            var t = Spread.Of(theirs[n]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scrolling the add-on page, description x{n} ({texts[n].Length} characters): whole frame {a.Format("F2")} ms, same-draw loop {t.Format("F2")} ms (min / median / max of {blocks} blocks of {Frames} frames); ratio of medians {a.Median / t.Median:F2} (goal <= 1.15); longest frame {longest[n]:F1} ms [load {Load.Now}]"));
        }

        var median = lengths.ToDictionary(n => n, n => Spread.Of(ours[n]).Median);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scroll frame, description x10 / x1 {median[10] / median[1]:F2}, x100 / x1 {median[100] / median[1]:F2} (goal <= 1.1); {drawn} of {timed} timed frames drawn"));
    }

    private static void Compare(string name, Runtime runtime, WindowHost host, int frames)
    {
        var renderer = host.Renderer;
        var viewport = host.Viewport;
        renderer.Draw(runtime, viewport);
        var bare = Prepare(renderer, viewport);
        var kinds = renderer.LastCommands.GroupBy(c => c.Kind).Select(g => $"{g.Count()} {g.Key}");
        Console.WriteLine($"{name}: {renderer.LastCommands.Count} draw commands ({string.Join(", ", kinds)})");

        var ours = new List<double>();
        var theirs = new List<double>();
        for (var block = 0; block < 6; block++)
        {
            ours.Add(Time(frames / 6, () => renderer.Draw(runtime, viewport)));
            theirs.Add(Time(frames / 6, () => DrawBare(bare, renderer, viewport)));
        }

        var a = ours.Average();
        var b = theirs.Average();
        Console.WriteLine($"{name}: renderer {a:F3} ms/frame, bare raylib {b:F3} ms/frame, ratio {a / b:F3} (goal <= 1.2; label rebuilds {host.LabelRebuilds})");
    }

    private static double Time(int frames, Action draw)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
        }

        return sw.Elapsed.TotalMilliseconds / frames;
    }

    private static void Build(Node root)
    {
        root.AddChild("background", Canvas.Bounds).AddComponent<Panel>().Background = new EngineColor(0x1B, 0x20, 0x2E);
        for (var i = 0; i < 12; i++)
        {
            var card = root.AddChild($"card{i}", new Rect(40, 40 + (i * 155), 1000, 140));
            var panel = card.AddComponent<Panel>();
            panel.Background = new EngineColor(0x2A, 0x31, 0x45);
            panel.CornerRadius = 24;
            var label = card.AddChild("text", new Rect(20, 10, 960, 120)).AddComponent<Label>();
            label.Text = BenchText.Paragraphs[i % BenchText.Paragraphs.Length];
            label.FontSize = 34;
            label.Bold = i % 3 == 0;
        }
    }

    /// <summary>The last frame's commands as raw raylib calls, with every texture, rect and clip worked out.</summary>
    private static List<BareCall> Prepare(RaylibRenderer renderer, CanvasViewport viewport)
    {
        var ratio = viewport.PixelRatio;
        var clip = viewport.ToPixels(Canvas.Bounds);
        var calls = new List<BareCall> { Scissor(clip, ratio) };
        foreach (var command in renderer.LastCommands)
        {
            var color = new Raylib_cs.Color(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
            switch (command.Kind)
            {
                case DrawKind.Fill:
                    var rect = viewport.ToWindowSnapped(command.Rect);
                    var roundness = command.CornerRadius > 0 ? Math.Min(1f, 2 * command.CornerRadius * viewport.Scale / Math.Min(rect.Width, rect.Height)) : 0;
                    calls.Add(new BareCall(BareKind.Fill, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), default, color, roundness, null));
                    break;
                case DrawKind.Sprite when renderer.Sprites.Get(command.Sprite!.AssetPath) is { } texture:
                    var box = command.Rect;
                    if (command.PreserveAspect && texture.Height > 0 && box.Height > 0)
                    {
                        var aspect = (float)texture.Width / texture.Height;
                        var fitted = box.Width / box.Height > aspect ? box with { Width = box.Height * aspect } : box with { Height = box.Width / aspect };
                        box = fitted with { X = box.X + ((box.Width - fitted.Width) / 2), Y = box.Y + ((box.Height - fitted.Height) / 2) };
                    }

                    var dest = viewport.ToWindow(box with { Width = box.Width * command.Fill });
                    calls.Add(new BareCall(BareKind.Picture, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), new Rectangle(0, 0, texture.Width * command.Fill, texture.Height), color, 0, texture));
                    break;
                case DrawKind.Text:
                    var request = LabelRequest.For(command.Label!, command.Rect, viewport);
                    var pixels = viewport.ToPixels(command.Rect);
                    if (!RaylibRenderer.Banded(request, pixels, clip, out var from, out var to))
                    {
                        Text(calls, renderer.Labels.Get(request), pixels, ratio);
                        break;
                    }

                    for (var top = from; top < to; top += RaylibRenderer.BandRows)
                    {
                        Text(calls, renderer.Labels.Get(RaylibRenderer.Band(request, top)), pixels, ratio);
                    }

                    break;
                case DrawKind.Outline:
                    var edge = viewport.ToWindowSnapped(command.Rect);
                    var width = Math.Max(1f, command.LineWidth * viewport.Scale);
                    var inner = new Rectangle(edge.X + width, edge.Y + width, edge.Width - (2 * width), edge.Height - (2 * width));
                    var radius = Math.Max(0, (command.CornerRadius * viewport.Scale) - width);
                    calls.Add(new BareCall(BareKind.Outline, inner, default, color, radius > 0 ? Math.Min(1f, 2 * radius / Math.Min(inner.Width, inner.Height)) : 0, null, width));
                    break;
                case DrawKind.Model:
                    calls.Add(new BareCall(BareKind.Model, default, default, color, 0, null, Command: command));
                    break;
                case DrawKind.Clip:
                    clip = viewport.ToPixels(command.HasClip ? command.Rect : Canvas.Bounds);
                    calls.Add(Scissor(clip, ratio));
                    break;
            }
        }

        return calls;
    }

    private static void Text(List<BareCall> calls, LabelTextureCache.Entry? entry, Rect pixels, float ratio)
    {
        if (entry is { Texture: { } t })
        {
            calls.Add(new BareCall(BareKind.Text, new Rectangle((pixels.X + entry.Left) / ratio, (pixels.Y + entry.Top) / ratio, t.Width / ratio, t.Height / ratio), new Rectangle(0, 0, t.Width, t.Height), entry.Tint, 0, t));
        }
    }

    private static BareCall Scissor(Rect pixels, float ratio) =>
        new(BareKind.Scissor, new Rectangle(MathF.Round(pixels.X / ratio), MathF.Round(pixels.Y / ratio), MathF.Round(pixels.Width / ratio), MathF.Round(pixels.Height / ratio)), default, default, 0, null);

    /// <summary>The prepared calls; a model, whose quads are made per frame, is drawn by the renderer's own model pass.</summary>
    private static void DrawBare(List<BareCall> calls, RaylibRenderer renderer, CanvasViewport viewport)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var premultiplied = false;
        foreach (var call in calls)
        {
            var text = call.Kind == BareKind.Text;
            if (text != premultiplied)
            {
                if (text)
                {
                    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                }
                else
                {
                    Raylib.EndBlendMode();
                }

                premultiplied = text;
            }

            switch (call.Kind)
            {
                case BareKind.Scissor:
                    Raylib.BeginScissorMode((int)call.Dest.X, (int)call.Dest.Y, (int)call.Dest.Width, (int)call.Dest.Height);
                    break;
                case BareKind.Fill when call.Roundness > 0:
                    Raylib.DrawRectangleRounded(call.Dest, call.Roundness, 8, call.Color);
                    break;
                case BareKind.Fill:
                    Raylib.DrawRectangleRec(call.Dest, call.Color);
                    break;
                case BareKind.Outline:
                    Raylib.DrawRectangleRoundedLinesEx(call.Dest, call.Roundness, 8, call.LineWidth, call.Color);
                    break;
                case BareKind.Model:
                    renderer.Models.Draw(call.Command!.Value, viewport);
                    break;
                default:
                    Raylib.DrawTexturePro(call.Texture!.Value, call.Source, call.Dest, Vector2.Zero, 0, call.Color);
                    break;
            }
        }

        if (premultiplied)
        {
            Raylib.EndBlendMode();
        }

        Raylib.EndScissorMode();
    }

    private enum BareKind
    {
        Fill,
        Outline,
        Picture,
        Text,
        Model,
        Scissor,
    }

    private readonly record struct BareCall(BareKind Kind, Rectangle Dest, Rectangle Source, Raylib_cs.Color Color, float Roundness, Texture2D? Texture, float LineWidth = 0, DrawCommand? Command = null);
}
