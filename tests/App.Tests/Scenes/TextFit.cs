namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>
/// A conservative estimate of wrapped text: 0.55 em per Latin character, 0.62 em for any other,
/// 0.3 em spaces, greedy word wrap, 1.35 em lines.
/// </summary>
internal static class TextFit
{
    public const float LineHeight = 1.35f;

    /// <summary>The lines <paramref name="text"/> takes at that size and width; a word wider than the box fails.</summary>
    public static int Lines(string text, float size, float width, string where)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var used = 0f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var w = word.Sum(c => (char.IsAscii(c) ? 0.55f : 0.62f) * size);
                Assert.True(w <= width, $"{where}: '{word}' is wider than its box");
                var space = used == 0 ? 0 : 0.3f * size;
                if (used + space + w > width)
                {
                    lines++;
                    used = w;
                }
                else
                {
                    used += space + w;
                }
            }
        }

        return lines;
    }

    /// <summary>The height the wrapped text takes.</summary>
    public static float Height(string text, float size, float width, string where) =>
        Lines(text, size, width, where) * size * LineHeight;
}
