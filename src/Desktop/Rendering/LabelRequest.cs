using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>What a label's texture is made from, in the framebuffer pixels of a viewport.</summary>
internal static class LabelRequest
{
    public static TextRequest For(Label label, Rect canvasRect, CanvasViewport viewport)
    {
        var box = viewport.ToPixels(canvasRect);
        return new TextRequest(
            label.Text,
            label.FontSize * viewport.PixelScale,
            label.Color,
            (int)box.Width,
            (int)box.Height,
            label.Align,
            label.VerticalAlign,
            label.Wrap,
            label.Bold,
            label.Plate);
    }

    /// <summary>The requests of every label a frame of this runtime would draw now.</summary>
    public static List<TextRequest> Visible(Runtime runtime, CanvasViewport viewport)
    {
        var commands = new List<DrawCommand>();
        DrawListBuilder.Build(runtime, commands);
        return commands.Where(c => c.Kind == DrawKind.Text).Select(c => For(c.Label!, c.Rect, viewport)).ToList();
    }
}
