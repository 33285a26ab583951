using System.Reflection;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Tests.Catalogue;

public sealed class CatalogueRecordTests
{
    private const char NoBreakSpace = '\u00A0';
    private const char TanweenFatha = '\u064B';

    private static readonly string[] ExpectedFieldOrder =
    [
        "ButtonColor", "TitleColor", "ButtonTextColor",
        "ModName1", "ModName2", "ModName3", "ModName4",
        "TESTADS",
        "ModName1EN", "ModName1RU", "ModName1ESP", "ModName1POR", "ModName1ARA",
        "ModName2EN", "ModName2RU", "ModName2ESP", "ModName2POR", "ModName2ARA",
        "ModName3EN", "ModName3RU", "ModName3ESP", "ModName3POR", "ModName3ARA",
        "ModName4EN", "ModName4RU", "ModName4ESP", "ModName4POR", "ModName4ARA",
        "AboutModeEN1", "AboutModeRU1", "AboutModeSpanish1", "AboutModePortuguese1", "AboutModeArabic1",
        "AboutModeEN2", "AboutModeRU2", "AboutModeSpanish2", "AboutModePortuguese2", "AboutModeArabic2",
        "AboutModeEN3", "AboutModeRU3", "AboutModeSpanish3", "AboutModePortuguese3", "AboutModeArabic3",
        "AboutModeEN4", "AboutModeRU4", "AboutModeSpanish4", "AboutModePortuguese4", "AboutModeArabic4",
        "ironsourse", "privacyPolicyURL",
        "FileName1", "FileName2", "FileName3", "FileName4",
        "Skin1", "Skin2", "Skin3", "Skin4", "Skin5", "Skin6",
    ];

    public static TheoryData<string> AllDescriptionFields => new(ExpectedFieldOrder.Where(f => f.StartsWith("AboutMode", StringComparison.Ordinal)));

    public static TheoryData<string> ArabicDescriptionFields => new(ExpectedFieldOrder.Where(f => f.StartsWith("AboutModeArabic", StringComparison.Ordinal)));

    [Theory]
    [InlineData("AboutModeEN1", 1, CatalogueLanguage.English, 299, "Mod Xenocraft Alien is a super addon")]
    [InlineData("AboutModeRU1", 1, CatalogueLanguage.Russian, 286, "Мод Xenocraft Alien - это супер аддон")]
    [InlineData("AboutModeSpanish1", 1, CatalogueLanguage.Spanish, 274, "Mod Xenocraft Alien es un súper complemento")]
    [InlineData("AboutModePortuguese1", 1, CatalogueLanguage.Portuguese, 265, "O Mod Xenocraft Alien é um super addon")]
    [InlineData("AboutModeArabic1", 1, CatalogueLanguage.Arabic, 212, "Xenocraft Alien Mod هو ملحق رائع")]
    [InlineData("AboutModeEN2", 2, CatalogueLanguage.English, 276, "This addon allows you to remain unconscious")]
    [InlineData("AboutModeRU2", 2, CatalogueLanguage.Russian, 330, "Этот аддон позволяет вам оставаться без сознания")]
    [InlineData("AboutModeSpanish2", 2, CatalogueLanguage.Spanish, 305, "Este complemento te permite permanecer inconsciente")]
    [InlineData("AboutModePortuguese2", 2, CatalogueLanguage.Portuguese, 320, "Este addon permite que você permaneça inconsciente")]
    [InlineData("AboutModeArabic2", 2, CatalogueLanguage.Arabic, 224, "يسمح لك هذا الملحق بالبقاء")]
    [InlineData("AboutModeEN3", 3, CatalogueLanguage.English, 334, "Have you ever wanted to see monsters")]
    [InlineData("AboutModeRU3", 3, CatalogueLanguage.Russian, 358, "Вы когда-нибудь хотели увидеть в своем мире")]
    [InlineData("AboutModeSpanish3", 3, CatalogueLanguage.Spanish, 339, "¿Alguna vez has querido ver monstruos")]
    [InlineData("AboutModePortuguese3", 3, CatalogueLanguage.Portuguese, 308, "Você já quis ver monstros de filmes")]
    [InlineData("AboutModeArabic3", 3, CatalogueLanguage.Arabic, 276, "هل أردت")]
    [InlineData("AboutModeEN4", 4, CatalogueLanguage.English, 207, "There are several features in this simple glass unit")]
    [InlineData("AboutModeRU4", 4, CatalogueLanguage.Russian, 240, "В этом простом стеклопакете есть несколько особенностей")]
    [InlineData("AboutModeSpanish4", 4, CatalogueLanguage.Spanish, 261, "Hay varias características en esta simple unidad")]
    [InlineData("AboutModePortuguese4", 4, CatalogueLanguage.Portuguese, 244, "Existem vários recursos nesta unidade de vidro")]
    [InlineData("AboutModeArabic4", 4, CatalogueLanguage.Arabic, 194, "هناك العديد من الميزات")]
    public void Description_has_its_length_and_opening_words_and_is_picked_by_addon_and_language(
        string field, int addon, CatalogueLanguage language, int length, string opening)
    {
        var text = Read(field);

        Assert.Equal(length, text.Length);
        Assert.StartsWith(opening, text, StringComparison.Ordinal);
        Assert.Same(text, CatalogueTexts.Description(addon, language));
    }

    [Theory]
    [MemberData(nameof(AllDescriptionFields))]
    public void Description_is_one_line_without_stray_spacing(string field)
    {
        var text = Read(field);

        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain('\r', text);
        Assert.Equal(text.Trim(), text);
        if (field != "AboutModeEN1")
        {
            Assert.DoesNotContain("  ", text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(1, "Mod Xenocraft Alien is a super addon for your alien game. Hostile monsters will make your world dangerous. Space Robots regular, restless, runner - added to your world that you create. They hunt you and protect their own. In this Addon Queen, she lays eggs. These eggs contain the Monster  parasite.")]
    [InlineData(2, "This addon allows you to remain unconscious when you take fatal damage and your teammates can revive you for a short time. How I animate my partner to revive your partner, you only need to interact with him, when he is unconscious, a button will appear that says revive player")]
    [InlineData(3, "Have you ever wanted to see monsters from movies and myths in your world? This add-on will give you that opportunity. Rake is a creature that spawns in small settlements. Big, horror monster also needs no introduction, everyone knows that he is now very popular. A werewolf is a monster from films and myths that needs no introduction")]
    [InlineData(4, "There are several features in this simple glass unit that will give you clean textures without losing your vanilla-world feel! This pack aims to show you what a few small changes can make for a texture pack.")]
    public void English_description_is_stored_verbatim(int addon, string expected) =>
        Assert.Equal(expected, CatalogueTexts.Description(addon, CatalogueLanguage.English));

    [Fact]
    public void First_english_description_keeps_the_double_space_before_parasite()
    {
        var text = morxentolnedfor.AboutModeEN1;

        Assert.EndsWith("Monster  parasite.", text, StringComparison.Ordinal);
        Assert.Equal(text.IndexOf("  ", StringComparison.Ordinal), text.LastIndexOf("  ", StringComparison.Ordinal));
    }

    [Fact]
    public void Third_russian_description_has_a_no_break_space_right_after_its_first_question_mark()
    {
        var text = morxentolnedfor.AboutModeRU3;
        var question = text.IndexOf('?', StringComparison.Ordinal);

        Assert.True(question > 0);
        Assert.Equal(NoBreakSpace, text[question + 1]);
        Assert.Equal(1, text.Count(c => c == NoBreakSpace));
    }

    [Theory]
    [MemberData(nameof(ArabicDescriptionFields))]
    public void Arabic_description_carries_tanween_inside_several_words(string field)
    {
        var text = Read(field);
        var marks = Enumerable.Range(0, text.Length).Where(i => text[i] == TanweenFatha).ToList();

        Assert.True(marks.Count >= 2, $"{field} has {marks.Count} tanween marks");
        Assert.All(marks, i => Assert.True(i > 0 && IsArabicLetter(text[i - 1]), $"{field}: mark at {i} follows no letter"));
    }

    [Theory]
    [InlineData(1, "Mod Xenocraft Alien", "Мод Ксенокрафт Пришелец", "Mod Xenokraft Extraterrestre", "Mod Xenokraft Estrangeiro", "وزارة الدفاع Xenokraft كائن فضائي")]
    [InlineData(2, "Mod Revive a Friend", "Мод Оживить Друга", "Mod Revive a un amigo", "Mod revive um amigo", "وزارة الدفاع احياء صديق")]
    [InlineData(3, "Mod Horror Monsters Zudiv", "Мод Монстры Ужасов Крафт", "Artesanía Mod Horror Monsters", "Artesanato de monstros de terror mod", "وزارة الدفاع حوش الرعب الحرفية")]
    [InlineData(4, "Mod Labyrinth with friends", "Мод Лабиринт с друзьями", "Mod Labyrinth con amigos", "Mod Labyrinth com amigos", "وزارة الدفاع متاهة مع الأصدقاء")]
    public void Addon_names_in_the_five_languages(int addon, string english, string russian, string spanish, string portuguese, string arabic)
    {
        Assert.Equal(english, CatalogueTexts.EnglishName(addon));
        Assert.Equal(
            [english, russian, spanish, portuguese, arabic],
            Enum.GetValues<CatalogueLanguage>().Select(language => CatalogueTexts.Name(addon, language)));
    }

    [Theory]
    [InlineData(1, "dfxefcrat.mcaddon")]
    [InlineData(2, "Sedivv.mcaddon")]
    [InlineData(3, "Tbdsamonst.mcaddon")]
    [InlineData(4, "Bigglassmo.mcpack")]
    public void Addon_archive_file_names(int addon, string expected) =>
        Assert.Equal(expected, CatalogueTexts.FileName(addon));

    [Theory]
    [InlineData(1, "bronalnsk1.png")]
    [InlineData(2, "bronalnsk2.png")]
    [InlineData(3, "bronalnsk3.png")]
    [InlineData(4, "bronalnsk4.png")]
    [InlineData(5, "bronalnsk5.png")]
    [InlineData(6, ".png")]
    public void Skin_file_names(int skin, string expected) => Assert.Equal(expected, CatalogueTexts.Skin(skin));

    [Fact]
    public void Sixth_skin_is_the_bare_extension() => Assert.Equal(".png", morxentolnedfor.Skin6);

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Addon_numbers_outside_one_to_four_have_no_value(int addon)
    {
        Assert.Null(CatalogueTexts.Description(addon, CatalogueLanguage.English));
        Assert.Null(CatalogueTexts.Name(addon, CatalogueLanguage.Russian));
        Assert.Null(CatalogueTexts.EnglishName(addon));
        Assert.Null(CatalogueTexts.ListSwitch(addon));
        Assert.Null(CatalogueTexts.FileName(addon));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Skin_numbers_outside_one_to_six_have_no_value(int skin) => Assert.Null(CatalogueTexts.Skin(skin));

    [Fact]
    public void Undefined_language_has_no_value() => Assert.Null(CatalogueTexts.Description(1, (CatalogueLanguage)99));

    [Theory]
    [InlineData("ButtonColor", "#4FC3BD", 0x4F, 0xC3, 0xBD)]
    [InlineData("TitleColor", "#BAF67F", 0xBA, 0xF6, 0x7F)]
    [InlineData("ButtonTextColor", "#00DE1A", 0x00, 0xDE, 0x1A)]
    public void Theme_colours_are_html_colour_texts(string field, string expected, byte red, byte green, byte blue)
    {
        var text = Read(field);

        Assert.Equal(expected, text);
        Assert.True(HtmlColor.TryParse(text, out var colour));
        Assert.Equal(new Color(red, green, blue), colour);
    }

    [Fact]
    public void All_list_switches_are_on_and_ads_run_outside_test_mode()
    {
        Assert.All(Enumerable.Range(1, 4), addon => Assert.Equal("1", CatalogueTexts.ListSwitch(addon)));
        Assert.False(morxentolnedfor.TESTADS);
    }

    [Fact]
    public void Ad_network_key_is_the_build_setting_of_48_lower_case_hex_digits()
    {
        var key = morxentolnedfor.ironsourse;

        Assert.Equal(AppBuildSettings.AdNetworkKey, key);
        Assert.Equal(48, key.Length);
        Assert.All(key, c => Assert.True(char.IsAsciiDigit(c) || c is >= 'a' and <= 'f', $"'{c}' is not a lower-case hex digit"));
    }

    [Fact]
    public void Privacy_policy_address_is_the_https_build_setting()
    {
        Assert.Equal(AppBuildSettings.PrivacyPolicyUrl, morxentolnedfor.privacyPolicyURL);
        Assert.True(Uri.TryCreate(morxentolnedfor.privacyPolicyURL, UriKind.Absolute, out var address));
        Assert.Equal(Uri.UriSchemeHttps, address.Scheme);
    }

    [Fact]
    public void Record_has_its_sixty_read_only_class_fields_in_declaration_order()
    {
        var fields = typeof(morxentolnedfor).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .ToList();

        Assert.Equal(ExpectedFieldOrder, fields.Select(f => f.Name));
        Assert.All(fields, f => Assert.True(f.IsPublic && f.IsStatic && f.IsInitOnly, $"{f.Name} is not public static readonly"));
        Assert.All(fields, f => Assert.Equal(f.Name == "TESTADS" ? typeof(bool) : typeof(string), f.FieldType));
    }

    private static string Read(string field) =>
        (string)typeof(morxentolnedfor).GetField(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    private static bool IsArabicLetter(char c) => c is >= '\u0621' and <= '\u064A';
}
