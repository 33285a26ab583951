using System.Numerics;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using Raylib_cs;
using EngineColor = AddonCatalogue.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Draws the node tree into the current raylib frame: fills, rounded fills, pictures, label textures
/// (premultiplied), scissor clips. The caller opens and closes the frame.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private const int CornerSegments = 8;

    /// <summary>Framebuffer rows a label's box may have and still be drawn as one texture.</summary>
    public const int TallestWhole = 4096;

    /// <summary>Rows of each band a taller label is drawn in, and how far beyond the clip bands are made ahead.</summary>
    public const int BandRows = 1024;

    public const int BandMargin = 256;

    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawCommand> built = [];
    private bool premultiplied;
    private Rect clip;

    public RaylibRenderer(string assetsDir, PlatformLog log, Func<TextEngine> text)
    {
        Sprites = new SpriteCache(assetsDir, log);
        Labels = new LabelTextureCache(text, log);
    }

    public ModelRenderer Models { get; } = new();

    public SpriteCache Sprites { get; }

    public LabelTextureCache Labels { get; }

    /// <summary>The commands of the last frame drawn.</summary>
    public IReadOnlyList<DrawCommand> LastCommands => commands;

    public void Draw(Runtime runtime, CanvasViewport viewport)
    {
        commands.Clear();
        var contrast = runtime.Platform.Preferences.HighContrast;
        DrawListBuilder.Build(runtime, contrast ? built : commands);
        if (contrast)
        {
            foreach (var command in built)
            {
                HighContrast.Add(command, commands);
            }

            built.Clear();
        }

        var backdrop = Backdrop(runtime.Stage);
        Raylib.ClearBackground(Rl(backdrop >= 0 ? commands[backdrop].Color : EngineColor.Black));
        var stage = viewport.ToPixels(runtime.Stage);
        Clip(viewport, stage);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case DrawKind.Fill when i == backdrop && i == 0:
                    // The clear has painted it already, and nothing lies beneath it.
                    break;
                case DrawKind.Fill:
                    Normal();
                    Fill(viewport, command);
                    break;
                case DrawKind.Outline:
                    Normal();
                    Outline(viewport, command);
                    break;
                case DrawKind.Sprite:
                    Normal();
                    Sprite(viewport, command);
                    break;
                case DrawKind.Text:
                    Text(viewport, command, contrast);
                    break;
                case DrawKind.Model:
                    Normal();
                    Models.Draw(command, viewport);
                    break;
                case DrawKind.Clip:
                    Clip(viewport, command.HasClip ? viewport.ToPixels(command.Rect) : stage);
                    break;
            }
        }

        Normal();
        Raylib.EndScissorMode();
        Labels.EndFrame();
        Sprites.EndFrame();
        Models.EndFrame();
    }

    public void Dispose()
    {
        Sprites.Dispose();
        Labels.Dispose();
        Models.Dispose();
    }

    /// <summary>
    /// The first opaque fill that covers the stage, the screen's background, whose colour the
    /// bars beside the stage take; -1 when there is none.
    /// </summary>
    private int Backdrop(Rect stage)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i] is { Kind: DrawKind.Fill, Color.A: 255, Rect: var r } && r.X <= stage.X && r.Y <= stage.Y
                && r.Right >= stage.Right && r.Bottom >= stage.Bottom)
            {
                return i;
            }
        }

        return -1;
    }

    private static RlColor Rl(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle Rl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static void Fill(CanvasViewport viewport, in DrawCommand command)
    {
        var rect = viewport.ToWindowSnapped(command.Rect);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        if (command.CornerRadius > 0)
        {
            var radius = command.CornerRadius * viewport.Scale;
            var roundness = Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height));
            Raylib.DrawRectangleRounded(Rl(rect), roundness, CornerSegments, Rl(command.Color));
        }
        else
        {
            Raylib.DrawRectangleRec(Rl(rect), Rl(command.Color));
        }
    }

    private static void Outline(CanvasViewport viewport, in DrawCommand command)
    {
        var rect = viewport.ToWindowSnapped(command.Rect);
        var width = Math.Max(1f, command.LineWidth * viewport.Scale);
        if (rect.Width <= 2 * width || rect.Height <= 2 * width)
        {
            return;
        }

        // raylib draws a rounded outline outside its rect: shrink by the width to keep it inside.
        var inner = new Rectangle(rect.X + width, rect.Y + width, rect.Width - (2 * width), rect.Height - (2 * width));
        var radius = Math.Max(0, (command.CornerRadius * viewport.Scale) - width);
        var roundness = radius > 0 ? Math.Min(1f, 2 * radius / Math.Min(inner.Width, inner.Height)) : 0;
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments, width, Rl(command.Color));
    }

    private void Sprite(CanvasViewport viewport, in DrawCommand command)
    {
        if (Sprites.Get(command.Sprite!.AssetPath) is not { } texture)
        {
            return;
        }

        var rect = command.Rect;
        if (command.PreserveAspect && texture.Height > 0 && rect.Height > 0)
        {
            var aspect = (float)texture.Width / texture.Height;
            var fitted = rect.Width / rect.Height > aspect
                ? rect with { Width = rect.Height * aspect }
                : rect with { Height = rect.Width / aspect };
            rect = fitted with { X = rect.X + ((rect.Width - fitted.Width) / 2), Y = rect.Y + ((rect.Height - fitted.Height) / 2) };
        }

        var (dest, source) = command.FillFromRight
            ? (viewport.ToWindow(rect with { X = rect.Right - (rect.Width * command.Fill), Width = rect.Width * command.Fill }), new Rectangle(texture.Width * (1 - command.Fill), 0, texture.Width * command.Fill, texture.Height))
            : (viewport.ToWindow(rect with { Width = rect.Width * command.Fill }), new Rectangle(0, 0, texture.Width * command.Fill, texture.Height));
        if (command.Flipped)
        {
            source = source with { Width = -source.Width };
        }

        Raylib.DrawTexturePro(texture, source, Rl(dest), Vector2.Zero, 0, Rl(command.Color));
    }

    private void Text(CanvasViewport viewport, in DrawCommand command, bool contrast)
    {
        var box = viewport.ToPixels(command.Rect);
        var label = command.Label!;
        var request = LabelRequest.For(label, command.Rect, viewport);
        if (contrast)
        {
            request = request with { Color = HighContrast.Map(label.Color), Plate = HighContrast.Map(label.Plate) };
        }

        if (!Banded(request, box, clip, out var from, out var to))
        {
            Label(viewport, box, request);
            return;
        }

        for (var top = from; top < to; top += BandRows)
        {
            Label(viewport, box, Band(request, top));
        }
    }

    /// <summary>
    /// Whether a label is drawn in bands, and the box's rows from the first band's top to where
    /// the last ends: a long text is drawn only about the clip, so no texture grows with it.
    /// </summary>
    internal static bool Banded(in TextRequest request, Rect box, Rect clip, out int from, out int to)
    {
        from = Math.Max(0, (int)MathF.Floor(clip.Y - box.Y) - BandMargin) / BandRows * BandRows;
        to = Math.Min(request.BoxHeight, (int)MathF.Ceiling(clip.Bottom - box.Y) + BandMargin);
        return request.BoxHeight > TallestWhole && request.Plate.A == 0;
    }

    /// <summary>The band of the label's box from this row.</summary>
    internal static TextRequest Band(in TextRequest request, int top) =>
        request with { BandTop = top, BandHeight = Math.Min(BandRows, request.BoxHeight - top) };

    private void Label(CanvasViewport viewport, Rect box, in TextRequest request)
    {
        if (Labels.Get(request) is not { Texture: { } texture } entry)
        {
            return;
        }

        Premultiplied();
        var ratio = viewport.PixelRatio;
        var dest = new Rectangle((box.X + entry.Left) / ratio, (box.Y + entry.Top) / ratio, texture.Width / ratio, texture.Height / ratio);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0, entry.Tint);
    }

    private void Premultiplied()
    {
        if (!premultiplied)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            premultiplied = true;
        }
    }

    private void Normal()
    {
        if (premultiplied)
        {
            Raylib.EndBlendMode();
            premultiplied = false;
        }
    }

    private void Clip(CanvasViewport viewport, Rect pixels)
    {
        Normal();
        clip = pixels;
        var ratio = viewport.PixelRatio;
        Raylib.BeginScissorMode(
            (int)MathF.Round(pixels.X / ratio),
            (int)MathF.Round(pixels.Y / ratio),
            (int)MathF.Round(pixels.Width / ratio),
            (int)MathF.Round(pixels.Height / ratio));
    }
}
