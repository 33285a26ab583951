using SkiaSharp;
using Topten.RichTextKit;

namespace AddonCatalogue.Desktop.Text;

/// <summary>Maps a text style to a bundled face, by family and weight.</summary>
internal sealed class BundledFontMapper(FontLibrary fonts) : FontMapper
{
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        fonts.Face(style.FontFamily, style.FontWeight);
}
