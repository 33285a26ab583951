using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>Label text laid out in canvas pixels by the rasteriser the labels are drawn with; main thread only.</summary>
internal sealed class LabelMeasure(Func<TextRasterizer> rasterizer) : ITextMeasure
{
    public TextExtent Measure(Label label, float width)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (label.Text.Length == 0)
        {
            return default;
        }

        var request = new TextRequest(label.Text, label.FontSize, label.Color, (int)MathF.Round(width), int.MaxValue, label.Align, VerticalAlign.Top, label.Wrap, label.Bold);
        var laidOut = rasterizer().Layout(request);
        return new TextExtent(laidOut.MeasuredHeight, laidOut.Lines.Count);
    }
}
