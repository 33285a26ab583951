using SkiaSharp;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// The bundled faces: Noto Sans (Latin, Greek, Cyrillic) and Noto Sans Arabic, regular and bold,
/// loaded once from the assets folder. A missing file leaves Skia's default face in its place.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string LatinFamily = "Noto Sans";
    public const string ArabicFamily = "Noto Sans Arabic";

    private readonly SKTypeface latin;
    private readonly SKTypeface latinBold;
    private readonly SKTypeface arabic;
    private readonly SKTypeface arabicBold;

    public FontLibrary(string fontsDir)
    {
        Folder = fontsDir;
        latin = Load(fontsDir, "NotoSans-Regular.ttf");
        latinBold = Load(fontsDir, "NotoSans-Bold.ttf");
        arabic = Load(fontsDir, "NotoSansArabic-Regular.ttf");
        arabicBold = Load(fontsDir, "NotoSansArabic-Bold.ttf");
    }

    /// <summary>Where the faces were loaded from.</summary>
    public string Folder { get; }

    public SKTypeface Latin(bool bold) => bold ? latinBold : latin;

    public SKTypeface Arabic(bool bold) => bold ? arabicBold : arabic;

    /// <summary>The face of a family by weight; italic has no face of its own and stays upright.</summary>
    public SKTypeface Face(string? family, int weight) =>
        string.Equals(family, ArabicFamily, StringComparison.OrdinalIgnoreCase)
            ? Arabic(weight >= 600)
            : Latin(weight >= 600);

    /// <summary>The bundled face that draws <paramref name="codePoint"/>, Arabic first for Arabic letters; null when none does.</summary>
    public SKTypeface? FaceFor(int codePoint, int weight)
    {
        var bold = weight >= 600;
        if (IsArabic(codePoint) && arabic.ContainsGlyph(codePoint))
        {
            return Arabic(bold);
        }

        if (latin.ContainsGlyph(codePoint))
        {
            return Latin(bold);
        }

        return arabic.ContainsGlyph(codePoint) ? Arabic(bold) : null;
    }

    /// <summary>Letters of the Arabic blocks and presentation forms.</summary>
    public static bool IsArabic(int c) =>
        c is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    public void Dispose()
    {
        latin.Dispose();
        latinBold.Dispose();
        arabic.Dispose();
        arabicBold.Dispose();
    }

    private static SKTypeface Load(string dir, string file) =>
        SKTypeface.FromFile(Path.Combine(dir, file)) ?? SKTypeface.Default;
}
