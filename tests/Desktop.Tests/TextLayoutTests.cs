using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using Topten.RichTextKit;

namespace AddonCatalogue.Desktop.Tests;

[Collection(TextCollection.Name)]
public sealed class TextLayoutTests
{
    private const int Width = 900;

    private const string LongArabic =
        "هذا الملحق يضيف إلى عالمك مخلوقات جديدة من الفضاء البعيد، لكل منها سلوك خاص وأصوات ورسوم متقنة. " +
        "ستجد في الكهوف العميقة كتلاً نادرة يمكنك تحويلها إلى أدوات قوية ودروع لامعة، وفي السماء سفناً تهبط " +
        "في الليل وتحمل كنوزاً لمن يجرؤ على الاقتراب منها. ثبته بلمسة واحدة وابدأ المغامرة الآن مع أصدقائك.";

    private static readonly TextRasterizer Rasterizer = TextEngine.Create(Path.Combine(AppContext.BaseDirectory, "assets"), warmUp: false).Rasterizer;

    [Theory]
    [InlineData("بيت جميل", false, false)]
    [InlineData("بيت جميل", true, false)]
    [InlineData(LongArabic, false, true)]
    [InlineData(LongArabic, true, true)]
    public void ArabicParagraphStartsAtTheRightEdge(string text, bool bold, bool wraps)
    {
        var request = Request(text, bold);
        var block = Rasterizer.Layout(request);

        var first = block.GetCaretInfo(new CaretPosition(0));
        Assert.Equal(0, first.LineIndex);
        Assert.InRange(first.CaretXCoord, Width - 2, Width + 0.5f);
        Assert.Equal(wraps, block.LineCount > 1);
        Assert.All(block.Lines, line => Assert.InRange(line.Width, 0, Width + 0.5f));

        using var raster = Rasterizer.Rasterize(request)!;
        var firstLine = Ink(raster, 0, (int)block.Lines[0].Height);
        Assert.InRange(firstLine.Right, Width - 8, Width - 1);
        if (!wraps)
        {
            Assert.True(firstLine.Left > Width / 2, $"a short right-to-left line is aligned right, its ink starts at {firstLine.Left}");
        }
    }

    [Fact]
    public void LatinNameOpeningAnArabicParagraphStaysInOrderAtTheRight()
    {
        const string Paragraph = "Xenocraft Alien Mod هو ملحق رائع";
        var block = Rasterizer.Layout(Request(Paragraph, false));
        float X(int index) => block.GetCaretInfo(new CaretPosition(index)).CaretXCoord;

        var name = block.FontRuns.First(r => r.Start == 0);
        Assert.Equal(TextDirection.LTR, name.Direction);
        Assert.InRange(name.XCoord + name.Width, Width - 2, Width + 0.5f);
        Assert.True(X(0) < X(10) && X(10) < X(16), "the Latin words keep their left-to-right order");
        Assert.True(X(Paragraph.IndexOf('ه', StringComparison.Ordinal)) < X(0), "the Arabic that follows sits to the left of the name");
    }

    [Fact]
    public void ArabicLettersJoinIntoTheirContextualForms()
    {
        const string Word = "بيت";
        var joined = GlyphsByCodePoint(Word);

        for (var i = 0; i < Word.Length; i++)
        {
            var alone = GlyphsByCodePoint(Word[i].ToString())[0];
            Assert.NotEqual(alone, joined[i]);
        }
    }

    [Theory]
    [InlineData("Скачайте мод и установите его одним нажатием!")]
    [InlineData("Instalação rápida: descarga el complemento y ábrelo en el juego.")]
    [InlineData("Xenocraft Alien Mod هو ملحق رائع، ١٢٣ و 456")]
    [InlineData(LongArabic)]
    public void EveryCharacterHasAGlyphOfTheBundledFaces(string text)
    {
        var block = Rasterizer.Layout(Request(text, false));

        Assert.All(block.FontRuns, run =>
        {
            Assert.StartsWith("Noto Sans", run.Typeface.FamilyName, StringComparison.Ordinal);
            Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray());
        });
    }

    [Fact]
    public void LongTextWrapsInsideItsBox()
    {
        var request = Request(string.Join(' ', Enumerable.Repeat("Every add-on comes with pictures and a description.", 6)), false);
        var block = Rasterizer.Layout(request);

        Assert.True(block.LineCount >= 4);
        Assert.All(block.Lines, line => Assert.InRange(line.Width, Width * 0.6f, Width));
        using var raster = Rasterizer.Rasterize(request)!;
        Assert.InRange(raster.Left + raster.Bitmap.Width, Width * 0.6f, Width);
        Assert.Equal(Math.Ceiling(block.MeasuredHeight), raster.Bitmap.Height);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0.0)]
    [InlineData(TextAlign.Center, 0.5)]
    [InlineData(TextAlign.Right, 1.0)]
    public void AShortLabelKeepsOnlyItsInkAtItsPlaceInTheBox(TextAlign align, double anchor)
    {
        using var raster = Rasterizer.Rasterize(Request("Play", false) with { Align = align, Wrap = false })!;

        Assert.InRange(raster.Bitmap.Width, 40, Width / 4);
        var (left, right) = Ink(raster, 0, raster.Bitmap.Height);
        Assert.InRange(left - raster.Left, 0, 2);
        Assert.InRange(raster.Left + raster.Bitmap.Width - 1 - right, 0, 2);
        var at = left + ((right - left) * anchor);
        Assert.InRange(at, (Width * anchor) - 12, (Width * anchor) + 12);
        Assert.Null(Rasterizer.Rasterize(Request("   ", false)));
    }

    private static TextRequest Request(string text, bool bold) =>
        new(text, 48, Color.White, Width, 1200, TextAlign.Start, VerticalAlign.Top, true, bold);

    private static ushort[] GlyphsByCodePoint(string text)
    {
        var block = Rasterizer.Layout(Request(text, false));
        var glyphs = new ushort[text.Length];
        foreach (var run in block.FontRuns)
        {
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                glyphs[run.Clusters[g]] = run.Glyphs[g];
            }
        }

        return glyphs;
    }

    /// <summary>The leftmost and rightmost columns of the box with any ink in a band of rows.</summary>
    private static (int Left, int Right) Ink(RasterizedText raster, int top, int bottom)
    {
        var bitmap = raster.Bitmap;
        int left = int.MaxValue, right = -1;
        for (var y = top; y < Math.Min(bottom, bitmap.Height); y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 64)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (raster.Left + left, raster.Left + right);
    }
}
