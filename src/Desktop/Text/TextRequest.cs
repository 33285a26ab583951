using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// Everything a label's pixels depend on, in device pixels; equal requests give equal pictures,
/// so it doubles as the key of the label texture cache.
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
    Color Plate = default);
