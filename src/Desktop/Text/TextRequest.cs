using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// Everything a label's pixels depend on, in device pixels; equal requests give equal pictures,
/// so it doubles as the key of the label texture cache. A request with a <see cref="BandHeight"/>
/// stands for the rows of the box from <see cref="BandTop"/> down that far only.
/// </summary>
public readonly record struct TextRequest(
    string Text,
    float FontSize,
    Color Color,
    int BoxWidth,
    int BoxHeight,
    TextAlign Align,
    VerticalAlign VerticalAlign,
    bool Wrap,
    bool Bold,
    Color Plate = default,
    int BandTop = 0,
    int BandHeight = 0)
{
    /// <summary>The same request for the whole box.</summary>
    public TextRequest Whole => this with { BandTop = 0, BandHeight = 0 };
}
