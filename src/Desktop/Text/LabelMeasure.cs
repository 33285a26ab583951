using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// Label text laid out in canvas pixels by the rasteriser the labels are drawn with; main thread
/// only. A text is laid out once per width and style: scrolling asks for the same extent at every
/// step, and a layout costs as much as the text is long.
/// </summary>
internal sealed class LabelMeasure(Func<TextRasterizer> rasterizer) : ITextMeasure
{
    /// <summary>Extents kept, the most recently asked first; a screen measures a few labels at most.</summary>
    private const int Kept = 16;

    private readonly List<(TextRequest Request, TextExtent Extent)> measured = new(Kept);

    /// <summary>Layouts made so far.</summary>
    public int Layouts { get; private set; }

    public TextExtent Measure(Label label, float width)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (label.Text.Length == 0)
        {
            return default;
        }

        var request = new TextRequest(label.Text, label.FontSize, default, (int)MathF.Round(width), int.MaxValue, label.Align, VerticalAlign.Top, label.Wrap, label.Bold);

        // Compared, not hashed: the same label hands the same string again, which compares at once.
        for (var i = 0; i < measured.Count; i++)
        {
            if (measured[i].Request == request)
            {
                var hit = measured[i];
                measured.RemoveAt(i);
                measured.Insert(0, hit);
                return hit.Extent;
            }
        }

        var laidOut = rasterizer().Layout(request);
        Layouts++;
        var extent = new TextExtent(laidOut.MeasuredHeight, laidOut.Lines.Count);
        if (measured.Count == Kept)
        {
            measured.RemoveAt(Kept - 1);
        }

        measured.Insert(0, (request, extent));
        return extent;
    }
}
