using AddonCatalogue.Engine.Ui;
using SkiaSharp;
using Topten.RichTextKit;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// Lays out and paints label text with RichTextKit over the bundled faces: shaping, bidi (Arabic
/// joined and right to left, embedded Latin in order), wrapping at the box width, alignment.
/// One instance per thread.
/// </summary>
public sealed class TextRasterizer
{
    /// <summary>
    /// Line spacing of paragraphs that hold Arabic, in ems, for both faces alike: Noto Sans Arabic's own
    /// spacing is half again as tall as Noto Sans', which would make mixed lines uneven.
    /// </summary>
    private const float MixedLineSpacing = 1.6f;

    /// <summary>The longest side a label's picture may have: no texture larger can be drawn on most GPUs.</summary>
    public const int MaxSide = 16384;

    private const float LatinSpacing = 1.362f;
    private const float ArabicSpacing = 2.112f;

    private static readonly TextPaintOptions PaintOptions = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        SubpixelPositioning = true,
    };

    private static readonly object MatcherLock = new();
    private readonly BundledFontMapper mapper;
    private readonly TextBlock block = new();

    /// <summary>The last text painted in bands, laid out once for all of them.</summary>
    private readonly TextBlock banded = new();
    private TextRequest? bandedRequest;

    public TextRasterizer(FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        mapper = new BundledFontMapper(fonts);
        block.FontMapper = mapper;
        banded.FontMapper = mapper;
        lock (MatcherLock)
        {
            // Fallback is process-wide in RichTextKit and outlives any one engine's faces, which
            // are let go with it: it loads faces of its own, kept for the life of the process.
            if (FontFallback.CharacterMatcher is not BundledCharacterMatcher)
            {
                FontFallback.CharacterMatcher = new BundledCharacterMatcher(new FontLibrary(fonts.Folder));
            }
        }
    }

    /// <summary>Lays the text out in its box; the block stays valid until the next call.</summary>
    public TextBlock Layout(in TextRequest request) => Layout(request, block);

    private TextBlock Layout(in TextRequest request, TextBlock into)
    {
        var block = into;
        block.Clear();
        block.MaxWidth = request.Wrap ? Math.Max(1, request.BoxWidth) : null;
        block.RenderWidth = request.Wrap ? null : request.BoxWidth;
        block.MaxHeight = null;
        block.EllipsisEnabled = false;
        // A paragraph with Arabic in it reads right to left, even when it opens with a Latin name.
        var arabic = HasArabic(request.Text);
        block.BaseDirection = arabic ? TextDirection.RTL : TextDirection.LTR;
        block.Alignment = request.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Center => TextAlignment.Center,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Auto,
        };
        if (!arabic)
        {
            block.AddText(request.Text, StyleFor(request, arabic: false, 1f));
        }
        else
        {
            var latin = StyleFor(request, arabic: false, MixedLineSpacing / LatinSpacing);
            var arabicStyle = StyleFor(request, arabic: true, MixedLineSpacing / ArabicSpacing);
            foreach (var (start, length, isArabic) in ScriptSegments(request.Text))
            {
                block.AddText(request.Text.AsSpan(start, length), isArabic ? arabicStyle : latin);
            }
        }

        block.Layout();
        return block;
    }

    /// <summary>
    /// Stretches of Arabic and of other letters; blanks and punctuation go with the letters before them.
    /// </summary>
    internal static IEnumerable<(int Start, int Length, bool Arabic)> ScriptSegments(string text)
    {
        var start = 0;
        bool? current = null;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            bool? kind = FontLibrary.IsArabic(ch) ? true : char.IsLetterOrDigit(ch) ? false : null;
            if (kind is null || kind == current)
            {
                continue;
            }

            if (current is not null && i > start)
            {
                yield return (start, i - start, current.Value);
                start = i;
            }

            current = kind;
        }

        yield return (start, text.Length - start, current ?? false);
    }

    private static Style StyleFor(in TextRequest request, bool arabic, float lineHeight)
    {
        var c = request.Color;
        return new Style
        {
            FontFamily = arabic ? FontLibrary.ArabicFamily : FontLibrary.LatinFamily,
            FontSize = request.FontSize,
            FontWeight = request.Bold ? 700 : 400,
            LineHeight = lineHeight,
            TextColor = new SKColor(c.R, c.G, c.B, c.A),
        };
    }

    /// <summary>Where the laid-out text starts below the box's top, after vertical alignment.</summary>
    public static float TextTop(TextBlock laidOut, in TextRequest request)
    {
        ArgumentNullException.ThrowIfNull(laidOut);
        var free = request.BoxHeight - laidOut.MeasuredHeight;
        return request.VerticalAlign switch
        {
            VerticalAlign.Middle => MathF.Round(free / 2),
            VerticalAlign.Bottom => MathF.Round(free),
            _ => 0,
        };
    }

    /// <summary>
    /// The text's pixels inside its box, or inside the band of it asked for, on its plate when it
    /// has one; null when nothing of it shows. A picture too large to be made throws
    /// <see cref="InsufficientMemoryException"/>. The bands of one text share one layout.
    /// </summary>
    public RasterizedText? Rasterize(in TextRequest request)
    {
        if (request.Text.Length == 0 || request.BoxWidth <= 0 || request.BoxHeight <= 0 || request.Color.A == 0)
        {
            return null;
        }

        var laidOut = request.BandHeight > 0 ? LaidOutForBands(request.Whole) : Layout(request);
        var shift = request.Plate.A > 0 ? PlateShift(ref laidOut, request) : 0f;
        var textTop = TextTop(laidOut, request);
        var plate = request.Plate.A > 0 ? PlateRect(laidOut, request, textTop, shift) : SKRect.Empty;
        var inkTop = plate.IsEmpty ? textTop : Math.Min(textTop, plate.Top);
        var inkBottom = plate.IsEmpty ? textTop + laidOut.MeasuredHeight : Math.Max(textTop + laidOut.MeasuredHeight, plate.Bottom);
        var (from, to) = request.BandHeight > 0 ? (request.BandTop, request.BandTop + request.BandHeight) : (0, request.BoxHeight);
        var top = (int)Math.Clamp(MathF.Floor(inkTop), Math.Max(0, from), Math.Min(to, request.BoxHeight));
        var bottom = (int)Math.Clamp(MathF.Ceiling(inkBottom), Math.Max(0, from), Math.Min(to, request.BoxHeight));
        if (bottom <= top)
        {
            return null;
        }

        var bitmap = Allocate(request.BoxWidth, bottom - top);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (!plate.IsEmpty)
            {
                var c = request.Plate;
                using var paint = new SKPaint { Color = new SKColor(c.R, c.G, c.B, c.A), IsAntialias = true };
                plate.Offset(0, -top);
                var radius = Math.Min(plate.Height / 2, request.FontSize * 0.5f);
                canvas.DrawRoundRect(plate, radius, radius, paint);
            }

            laidOut.Paint(canvas, new SKPoint(shift, textTop - top), PaintOptions);
        }

        return Cropped(bitmap, top);
    }

    private TextBlock LaidOutForBands(in TextRequest whole)
    {
        if (bandedRequest != whole)
        {
            Layout(whole, banded);
            bandedRequest = whole;
        }

        return banded;
    }

    /// <summary>
    /// The columns with ink, in a bitmap of their own: a short label in a wide box keeps a texture
    /// of its text's width, not the box's. Null when no column has any.
    /// </summary>
    private static unsafe RasterizedText? Cropped(SKBitmap bitmap, int top)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        var left = 0;
        while (left < width && !Inked(pixels, width, height, left))
        {
            left++;
        }

        if (left == width)
        {
            bitmap.Dispose();
            return null;
        }

        var right = width;
        while (!Inked(pixels, width, height, right - 1))
        {
            right--;
        }

        if (left == 0 && right == width)
        {
            return new RasterizedText(bitmap, top, 0);
        }

        using (bitmap)
        {
            var cropped = Allocate(right - left, height);
            var rowBytes = (right - left) * 4;
            var into = new Span<byte>((void*)cropped.GetPixels(), rowBytes * height);
            for (var y = 0; y < height; y++)
            {
                pixels.Slice(((y * width) + left) * 4, rowBytes).CopyTo(into.Slice(y * rowBytes, rowBytes));
            }

            return new RasterizedText(cropped, top, left);
        }
    }

    private static SKBitmap Allocate(int width, int height)
    {
        var bitmap = new SKBitmap();
        if (width > MaxSide || height > MaxSide || !bitmap.TryAllocPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            bitmap.Dispose();
            throw new InsufficientMemoryException($"a {width} x {height} picture could not be made");
        }

        return bitmap;
    }

    private static bool Inked(ReadOnlySpan<byte> pixels, int width, int height, int x)
    {
        for (var y = 0; y < height; y++)
        {
            if (pixels[(((y * width) + x) * 4) + 3] != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How far to move the text sideways so that its plate fits in the box: text that leaves the
    /// plate no room at an edge moves in, and text too wide for that is laid out again narrower.
    /// </summary>
    private float PlateShift(ref TextBlock laidOut, in TextRequest request)
    {
        var pad = PlatePadding(request).X;
        var (left, right) = InkExtent(laidOut);
        if (left > right)
        {
            return 0;
        }

        if (right - left + (2 * pad) <= request.BoxWidth)
        {
            return Math.Max(0, pad - left) - Math.Max(0, right + pad - request.BoxWidth);
        }

        var inset = (int)MathF.Ceiling(pad);
        if (request.BoxWidth <= 4 * inset)
        {
            return 0;
        }

        laidOut = Layout(request with { BoxWidth = request.BoxWidth - (2 * inset) });
        return inset;
    }

    private static (float Left, float Right) InkExtent(TextBlock laidOut)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var line in laidOut.Lines)
        {
            foreach (var run in line.Runs)
            {
                left = Math.Min(left, run.XCoord);
                right = Math.Max(right, run.XCoord + run.Width);
            }
        }

        return (left, right);
    }

    /// <summary>The plate around the laid-out lines, a little larger than they are, kept inside the box.</summary>
    private static SKRect PlateRect(TextBlock laidOut, in TextRequest request, float textTop, float shift)
    {
        var (left, right) = InkExtent(laidOut);
        if (left > right)
        {
            return SKRect.Empty;
        }

        var (padX, padY) = PlatePadding(request);
        var rect = new SKRect(shift + left - padX, textTop - padY, shift + right + padX, textTop + laidOut.MeasuredHeight + padY);
        rect.Intersect(new SKRect(0, 0, request.BoxWidth, request.BoxHeight));
        return rect;
    }

    private static (float X, float Y) PlatePadding(in TextRequest request) => (request.FontSize * 0.5f, request.FontSize * 0.14f);

    public static bool HasArabic(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var ch in text)
        {
            if (FontLibrary.IsArabic(ch))
            {
                return true;
            }
        }

        return false;
    }
}
