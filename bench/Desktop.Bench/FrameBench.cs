using System.Diagnostics;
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
/// Frame cost of a text-heavy screen drawn by the renderer from the node tree, against a bare raylib
/// loop drawing the same rectangles and the same label textures from a prepared list. Same window,
/// blocks of frames alternating.
/// </summary>
internal static class FrameBench
{
    public static void Run(int frames)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var runtime = new Runtime(new FrameClock());
        runtime.Scenes.Register(0, "text-heavy", Build);
        runtime.Start(0);
        using var host = new WindowHost(runtime, WindowSize.Default, assets, Task.FromResult(TextEngine.Create(assets)));
        host.Open();
        var renderer = host.Renderer;
        var viewport = host.Viewport;
        var bare = Prepare(renderer, viewport);
        Console.WriteLine($"frames: {renderer.LastCommands.Count} draw commands, {renderer.LastCommands.Count(c => c.Kind == DrawKind.Text)} labels");

        var ours = new List<double>();
        var theirs = new List<double>();
        for (var block = 0; block < 6; block++)
        {
            ours.Add(Time(frames / 6, () => renderer.Draw(runtime, viewport)));
            theirs.Add(Time(frames / 6, () => DrawBare(bare)));
        }

        var a = ours.Average();
        var b = theirs.Average();
        Console.WriteLine($"frames: renderer {a:F3} ms/frame, bare raylib {b:F3} ms/frame, ratio {a / b:F3} (label rebuilds {host.LabelRebuilds})");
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

    private static List<BareCall> Prepare(RaylibRenderer renderer, CanvasViewport viewport)
    {
        var calls = new List<BareCall>();
        foreach (var command in renderer.LastCommands)
        {
            var rect = viewport.ToWindowSnapped(command.Rect);
            var color = new Raylib_cs.Color(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
            switch (command.Kind)
            {
                case DrawKind.Fill:
                    var roundness = command.CornerRadius > 0 ? Math.Min(1f, 2 * command.CornerRadius * viewport.Scale / Math.Min(rect.Width, rect.Height)) : 0;
                    calls.Add(new BareCall(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color, roundness, null));
                    break;
                case DrawKind.Text:
                    var label = command.Label!;
                    var box = viewport.ToPixels(command.Rect);
                    var entry = renderer.Labels.Get(label, new TextRequest(label.Text, label.FontSize * viewport.PixelScale, label.Color, (int)box.Width, (int)box.Height, label.Align, label.VerticalAlign, label.Wrap, label.Bold))!;
                    var t = entry.Texture!.Value;
                    calls.Add(new BareCall(new Rectangle(box.X, box.Y + entry.Top, t.Width, t.Height), Raylib_cs.Color.White, 0, t));
                    break;
            }
        }

        return calls;
    }

    private static void DrawBare(List<BareCall> calls)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginScissorMode(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var premultiplied = false;
        foreach (var call in calls)
        {
            if (call.Texture is { } texture)
            {
                if (!premultiplied)
                {
                    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                    premultiplied = true;
                }

                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), call.Dest, Vector2.Zero, 0, call.Color);
                continue;
            }

            if (premultiplied)
            {
                Raylib.EndBlendMode();
                premultiplied = false;
            }

            if (call.Roundness > 0)
            {
                Raylib.DrawRectangleRounded(call.Dest, call.Roundness, 8, call.Color);
            }
            else
            {
                Raylib.DrawRectangleRec(call.Dest, call.Color);
            }
        }

        if (premultiplied)
        {
            Raylib.EndBlendMode();
        }

        Raylib.EndScissorMode();
    }

    private readonly record struct BareCall(Rectangle Dest, Raylib_cs.Color Color, float Roundness, Texture2D? Texture);
}
