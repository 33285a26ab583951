namespace AddonCatalogue.Desktop.Bench;

internal static class BenchText
{
    public static readonly string[] Paragraphs =
    [
        "Xenocraft Alien Mod هو ملحق رائع يضيف إلى عالمك مخلوقات فضائية جديدة وكتلاً وأدوات، ويمكنك تثبيته بلمسة واحدة.",
        "Этот мод добавляет в игру новых существ, блоки и предметы. Установите его одним нажатием!",
        "Every add-on in this catalogue comes with its pictures, its screenshots and a description in your language.",
        "Este complemento añade criaturas nuevas, bloques y herramientas a tu mundo. Instálalo con un toque.",
        "Este complemento adiciona novas criaturas, blocos e ferramentas ao seu mundo. Instale com um toque.",
    ];

    private static readonly string[] ArabicWords =
        ("هذا الملحق يضيف إلى عالمك مخلوقات جديدة من الفضاء البعيد لكل منها سلوك خاص وأصوات ورسوم متقنة ستجد في الكهوف " +
         "العميقة كتلاً نادرة يمكنك تحويلها إلى أدوات قوية ودروع لامعة وفي السماء سفناً تهبط في الليل وتحمل كنوزاً لمن يجرؤ").Split(' ');

    /// <summary>A 300-character Arabic paragraph; different seeds give different word orders.</summary>
    public static string Arabic300(int seed)
    {
        var words = new List<string>();
        var length = 0;
        for (var i = 0; length <= 301; i++)
        {
            var word = ArabicWords[(i * 7 + seed) % ArabicWords.Length];
            words.Add(word);
            length += word.Length + 1;
        }

        var text = string.Join(' ', words);
        return text[..300];
    }
}
