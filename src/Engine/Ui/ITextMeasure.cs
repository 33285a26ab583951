namespace AddonCatalogue.Engine.Ui;

/// <summary>Lays label text out as the renderer will draw it, for components that size things to their text.</summary>
public interface ITextMeasure
{
    /// <summary>The label's text wrapped at <paramref name="width"/> canvas pixels.</summary>
    TextExtent Measure(Label label, float width);
}
