using System.Diagnostics;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>
/// Mixed Arabic and Latin lines come out in the order of the Unicode bidi algorithm, as the
/// reference implementation GNU FriBidi (its fribidi program, Debian package libfribidi-bin) orders them.
/// A paragraph with Arabic in it reads right to left, so the reference is told so too. Combining marks
/// go with their letter (the reference keeps them after it), so both orders are compared without them.
/// </summary>
[Collection(TextCollection.Name)]
public sealed class BidiOrderTests
{
    private static readonly TextRasterizer Rasterizer = TextEngine.Create(Path.Combine(AppContext.BaseDirectory, "assets"), warmUp: false).Rasterizer;

    public static TheoryData<string> Lines => new()
    {
        "افتح الألبوم «Skins Minecraft».",
        "Mod Xenocraft Alien هو ملحق رائع للعبة الفضائيين.",
        "احفظ السكن (Skin 2) في المعرض.",
        "افتح Minecraft وادخل «غرفة الملابس».",
        "ثبّت الإصدار 1.2 من Mod Revive a Friend الآن!",
        "هل تريد «Mod Labyrinth with friends»؟",
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void MixedLinesAreOrderedAsTheReferenceOrdersThem(string line)
    {
        Assert.Equal(Letters(line, Reference(line)), Letters(line, Drawn(line)));
    }

    /// <summary>Logical character indices from left to right, as the rasteriser lays the line out.</summary>
    private static string Drawn(string line)
    {
        var request = new TextRequest(line, 40, Color.White, 4000, 200, TextAlign.Start, VerticalAlign.Top, Wrap: false, Bold: false);
        var laidOut = Rasterizer.Layout(request);
        var order = new List<int>();
        foreach (var run in Assert.Single(laidOut.Lines).Runs.OrderBy(r => r.XCoord))
        {
            var indices = Enumerable.Range(run.Start, run.Length);
            order.AddRange(run.Direction == Topten.RichTextKit.TextDirection.RTL ? indices.Reverse() : indices);
        }

        return string.Join(' ', order);
    }

    private static string Letters(string line, string order) =>
        string.Join(' ', order.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(i => char.GetUnicodeCategory(line[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]) != System.Globalization.UnicodeCategory.NonSpacingMark));

    private static string Reference(string line)
    {
        var start = new ProcessStartInfo("fribidi", ["--rtl", "--nopad", "--nobreak", "--vtol", "--novisual"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var fribidi = Process.Start(start) ?? throw new InvalidOperationException("fribidi (Debian package libfribidi-bin) did not start.");
        fribidi.StandardInput.Write(line + "\n");
        fribidi.StandardInput.Close();
        var output = fribidi.StandardOutput.ReadToEndAsync();
        if (!fribidi.WaitForExit(10_000))
        {
            fribidi.Kill();
            throw new TimeoutException($"fribidi did not order '{line}' within 10 s.");
        }

        return output.Result.Trim();
    }
}
