using SkiaSharp;
using Topten.RichTextKit;

namespace AddonCatalogue.Desktop.Text;

/// <summary>Font fallback over the bundled faces only: Arabic letters in a Latin paragraph and the reverse.</summary>
internal sealed class BundledCharacterMatcher(FontLibrary fonts) : ICharacterMatcher
{
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        fonts.FaceFor(character, weight);
}
