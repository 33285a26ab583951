namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>
/// A conservative estimate of wrapped text, made for wide fonts such as DejaVu Sans: per character
/// 0.62 em for ASCII and 0.70 em for any other, 0.72 and 0.78 em in bold; 0.3 em spaces, greedy word
/// wrap, 1.35 em lines.
/// </summary>
internal static class TextFit
{
    public const float LineHeight = 1.35f;

    /// <summary>
    /// The lines <paramref name="text"/> takes at that size and width; a word may also break after a
    /// slash or backslash, as the renderer breaks a path, and a piece wider than the box fails.
    /// </summary>
    public static int Lines(string text, float size, float width, string where, bool bold = false)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var used = 0f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var space = used == 0 ? 0 : 0.3f * size;
                foreach (var piece in Pieces(word))
                {
                    var w = piece.Sum(c => Em(c, bold) * size);
                    Assert.True(w <= width, $"{where}: '{piece}' is wider than its box");
                    if (used + space + w > width)
                    {
                        lines++;
                        used = w;
                    }
                    else
                    {
                        used += space + w;
                    }

                    space = 0;
                }
            }
        }

        return lines;
    }

    /// <summary>The height the wrapped text takes.</summary>
    public static float Height(string text, float size, float width, string where, bool bold = false) =>
        Lines(text, size, width, where, bold) * size * LineHeight;

    private static IEnumerable<string> Pieces(string word)
    {
        var start = 0;
        for (var i = 0; i < word.Length - 1; i++)
        {
            if (word[i] is '/' or '\\')
            {
                yield return word[start..(i + 1)];
                start = i + 1;
            }
        }

        yield return word[start..];
    }

    private static float Em(char c, bool bold) => (char.IsAscii(c), bold) switch
    {
        (true, false) => 0.62f,
        (false, false) => 0.70f,
        (true, true) => 0.72f,
        (false, true) => 0.78f,
    };
}
