/*
 * Pins the app's catalogue texts to the static fields they come from, and the catalogue's file
 * names to the files packaged beside the tests. The text tests name a field, fetch it by
 * reflection through Read and compare it with what CatalogueTexts returns; NameSuffix and
 * DescriptionPart supply the language's part of the field name. Assert.Same demands the field's
 * own string object, so a text rebuilt at run time fails even with equal characters. The file
 * tests look under the assets folder of the test output, where a missing file passes the content
 * checks and is reported by the packaging test instead.
 */
using System.Reflection;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Tests.Catalogue;

public sealed class CatalogueRecordTests
{
    private const char NoBreakSpace = '\u00A0';
    private const char TanweenFatha = '\u064B';

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The prefix is matched by reflection, so a new description field joins these cases without an
    /// edit here. It also takes in the Arabic fields, which start with the same letters.
    /// </summary>
    public static TheoryData<string> AllDescriptionFields => new(RecordFields("AboutMode"));

    public static TheoryData<string> ArabicDescriptionFields => new(RecordFields("AboutModeArabic"));

    /// <summary>
    /// One row per add-on and language. The length is string.Length, which counts UTF-16 units, so
    /// an invisible character such as a no-break space or an Arabic vowel mark counts as one. Any
    /// edit to a description, even of a space, needs its number changed here.
    /// </summary>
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
        // Ties the field to its place in the catalogue: two descriptions swapped between languages
        // or add-ons would still pass the length and opening checks above, but not this one.
        Assert.Same(text, CatalogueTexts.Addon(addon)!.Description.For(language));
    }

    [Theory]
    [MemberData(nameof(AllDescriptionFields))]
    public void Description_is_one_line_without_stray_spacing(string field)
    {
        var text = Read(field);

        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain('\r', text);
        // Trim also strips no-break spaces and tabs, so neither may stand at an end of the text.
        Assert.Equal(text.Trim(), text);
        // The first English description is exempt because it holds a double space on purpose; the
        // test of that text pins where it is.
        if (field != "AboutModeEN1")
        {
            Assert.DoesNotContain("  ", text, StringComparison.Ordinal);
        }
    }

    /// <summary>Two of the English descriptions end without a full stop, as written; nobody is to tidy them up.</summary>
    [Theory]
    [InlineData(1, "Monster  parasite.")]
    [InlineData(2, "says revive player")]
    [InlineData(3, "needs no introduction")]
    [InlineData(4, "for a texture pack.")]
    public void English_description_ends_as_written(int addon, string ending) =>
        Assert.EndsWith(ending, CatalogueTexts.Addon(addon)!.Description.English, StringComparison.Ordinal);

    [Fact]
    public void First_english_description_keeps_the_double_space_before_parasite()
    {
        var text = morxentolnedfor.AboutModeEN1;

        Assert.EndsWith("Monster  parasite.", text, StringComparison.Ordinal);
        // The first and the last double space being at the same index means there is exactly one.
        // Three spaces in a row would fail too, since the search from the end would match one
        // place later than the search from the start.
        Assert.Equal(text.IndexOf("  ", StringComparison.Ordinal), text.LastIndexOf("  ", StringComparison.Ordinal));
    }

    [Fact]
    public void Third_russian_description_has_a_no_break_space_right_after_its_first_question_mark()
    {
        var text = morxentolnedfor.AboutModeRU3;
        var question = text.IndexOf('?', StringComparison.Ordinal);

        // Without a question mark IndexOf gives -1, and the next line would then quietly test the
        // character at index 0.
        Assert.True(question > 0);
        Assert.Equal(NoBreakSpace, text[question + 1]);
        // Together with the line above, this makes the one after the question mark the only
        // no-break space in the text.
        Assert.Equal(1, text.Count(c => c == NoBreakSpace));
    }

    [Theory]
    [MemberData(nameof(ArabicDescriptionFields))]
    public void Arabic_description_carries_tanween_inside_several_words(string field)
    {
        var text = Read(field);
        // Collects the index of each mark rather than a count, so that the check below can look at
        // the character before it and name the position in its message.
        var marks = Enumerable.Range(0, text.Length).Where(i => text[i] == TanweenFatha).ToList();

        Assert.True(marks.Count >= 2, $"{field} has {marks.Count} tanween marks");
        // The index test comes first, so a mark at position 0 fails with the message instead of
        // reading before the start of the text.
        Assert.All(marks, i => Assert.True(i > 0 && IsArabicLetter(text[i - 1]), $"{field}: mark at {i} follows no letter"));
    }

    /// <summary>Each add-on's texts come from the fields of its number and language, as the record names them.</summary>
    [Theory]
    [MemberData(nameof(AddonsAndLanguages))]
    public void Addon_texts_are_read_from_the_fields_of_their_number_and_language(int addon, CatalogueLanguage language)
    {
        var entry = CatalogueTexts.Addon(addon)!;

        Assert.Equal(addon, entry.Number);
        // Names put the number before the language and descriptions put it after: add-on 2 in
        // Spanish reads ModName2ESP and AboutModeSpanish2.
        Assert.Same(Read($"ModName{addon}{NameSuffix(language)}"), entry.Name.For(language));
        Assert.Same(Read($"AboutMode{DescriptionPart(language)}{addon}"), entry.Description.For(language));
        // The name field without a language suffix is not a name: it holds the add-on's switch for
        // the list, such as "1".
        Assert.Same(Read($"ModName{addon}"), entry.ListSwitch);
        Assert.Same(Read($"FileName{addon}"), entry.FileName);
    }

    /// <summary>Names and descriptions are there in every language, written in its script, and are not another add-on's or the English left untranslated.</summary>
    [Theory]
    [MemberData(nameof(AddonsAndLanguages))]
    public void Addon_has_a_name_and_description_of_its_own_in_the_script_of_each_language(int addon, CatalogueLanguage language)
    {
        var entry = CatalogueTexts.Addon(addon)!;
        // The other add-ons are compared in the same language, so a row that reads its neighbour's
        // field is caught even though the text is in the right script.
        var others = CatalogueTexts.Addons.Where(a => a.Number != addon).ToList();
        foreach (var (text, otherTexts) in new[]
        {
            (entry.Name, others.Select(a => a.Name.For(language))),
            (entry.Description, others.Select(a => a.Description.For(language))),
        })
        {
            var shown = text.For(language);
            Assert.False(string.IsNullOrWhiteSpace(shown));
            Assert.Equal(shown.Trim(), shown);
            Assert.DoesNotContain(shown, otherTexts);
            if (language != CatalogueLanguage.English)
            {
                // English is left out because there the shown text is the English one and would
                // always be equal.
                Assert.NotEqual(text.English, shown);
            }

            var letters = shown.Where(char.IsLetter).ToList();
            var own = letters.Count(c => InScriptOf(language, c));
            // Russian and Arabic texts keep Latin product names, so more than half of the letters
            // is enough: 6 of 10 passes (12 > 10), 5 of 10 does not. The Latin-script languages
            // allow no foreign letter. A text without letters fails for the first two (0 > 0) and
            // passes for the others (0 == 0).
            Assert.True(language is CatalogueLanguage.Russian or CatalogueLanguage.Arabic ? own * 2 > letters.Count : own == letters.Count, $"'{shown}': {own} of {letters.Count} letters in the script of {language}");
        }
    }

    /// <summary>
    /// Pairs each catalogue row with each language, so a new add-on or language is tested without a
    /// change here. With a new language, NameSuffix and DescriptionPart throw until they know its
    /// field names.
    /// </summary>
    public static TheoryData<int, CatalogueLanguage> AddonsAndLanguages()
    {
        var data = new TheoryData<int, CatalogueLanguage>();
        foreach (var addon in CatalogueTexts.Addons)
        {
            foreach (var language in Enum.GetValues<CatalogueLanguage>())
            {
                data.Add(addon.Number, language);
            }
        }

        return data;
    }

    [Fact]
    public void Skins_and_gallery_slots_are_read_from_the_fields_of_their_number()
    {
        // The skins must be numbered from 1 without a gap and stand in that order, since the two
        // sequences are compared item by item.
        Assert.Equal(Enumerable.Range(1, CatalogueTexts.Skins.Count), CatalogueTexts.Skins.Select(s => s.Number));
        Assert.All(CatalogueTexts.Skins, skin => Assert.Same(Read($"Skin{skin.Number}"), skin.FileName));
        // The gallery has six slots whatever the number of skins, so its files are checked against
        // the fields Skin1 to Skin6 rather than against the skin rows.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => Read($"Skin{n}")), CatalogueTexts.SkinFiles);
    }

    [Fact]
    public void Sixth_skin_is_the_bare_extension()
    {
        // Slot 6 holds an extension with no name before it. It is a gallery slot only: the skin
        // with number 6 is null in the catalogue.
        Assert.Equal(".png", morxentolnedfor.Skin6);
        Assert.Same(morxentolnedfor.Skin6, CatalogueTexts.SkinFile(6));
    }

    /// <summary>What the installs and saves hand over is of its kind: an archive of the game for each add-on, a PNG for each skin (a missing one is named by the next test).</summary>
    [Fact]
    public void Every_archive_and_skin_image_is_a_packaged_file_of_its_kind()
    {
        Assert.All(CatalogueTexts.Addons, addon =>
        {
            Assert.Contains(Path.GetExtension(addon.FileName), new[] { ".mcaddon", ".mcpack" });
            // Both kinds of add-on file are ZIP archives, whose first bytes are the letters PK.
            // The existence test comes first because ReadAllBytes throws for a missing file.
            Assert.True(!File.Exists(Packaged(addon.FileName)) || File.ReadAllBytes(Packaged(addon.FileName)).AsSpan().StartsWith("PK"u8), addon.FileName);
        });
        Assert.All(CatalogueTexts.Skins, skin =>
        {
            Assert.Equal(".png", Path.GetExtension(skin.FileName));
            Assert.True(IsPngOrMissing(Packaged(skin.FileName)), skin.FileName);
        });
        // Equal counts before and after Distinct mean that no two rows hand over the same file.
        Assert.Equal(CatalogueTexts.Addons.Count, CatalogueTexts.Addons.Select(a => a.FileName).Distinct().Count());
        Assert.Equal(CatalogueTexts.Skins.Count, CatalogueTexts.Skins.Select(s => s.FileName).Distinct().Count());
    }

    [Fact]
    public void Every_picture_the_catalogue_names_is_a_packaged_png()
    {
        var pictures = CatalogueTexts.Addons.SelectMany(a => new[] { a.Picture, a.Highlight, a.FirstShot, a.SecondShot })
            .Concat(CatalogueTexts.Skins.Select(s => s.Preview))
            .ToList();

        // Checked over add-on and skin pictures together, so a skin preview may not reuse an
        // add-on's picture either.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(pictures, picture => Assert.True(IsPngOrMissing(Path.Combine(AppContext.BaseDirectory, "assets", picture)), picture));
    }

    /// <summary>A row is all a new add-on or skin needs in code; what it lacks in the package is named, row by row.</summary>
    [Fact]
    public void Every_row_has_its_archive_and_pictures_in_the_package()
    {
        var missing = MissingPieces(CatalogueTexts.Addons, CatalogueTexts.Skins).ToList();
        // Joining the whole list into the message shows every missing file in one run, not just
        // the first.
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    /// <summary>A skin row given no files is told each one it lacks, with its page, as a new row would be.</summary>
    [Fact]
    public void A_skin_row_without_its_files_is_told_each_one()
    {
        // The row is made here and is not in the catalogue. Only a number and an image name are
        // passed in, so the expected preview path and page name also pin how both follow from the
        // number 6. The image is expected before the preview, the order in which MissingPieces
        // lists them.
        Assert.Equal(
            [
                "skin 6 (page skin-page-6): its image assets/packaged/bronalnsk6.png is not packaged",
                "skin 6 (page skin-page-6): its preview assets/images/skin-6-preview.png is not packaged",
            ],
            MissingPieces([], [new CatalogueSkin(6, "bronalnsk6.png")]));
    }

    /// <summary>
    /// Takes the rows as parameters so that a test can pass one it made up. The result is lazy: the
    /// disk is read when the caller enumerates it. Only existence is checked here, not content.
    /// </summary>
    private static IEnumerable<string> MissingPieces(IEnumerable<CatalogueAddon> addons, IEnumerable<CatalogueSkin> skins)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // Keeps the pieces whose file is absent. The path in the message is relative to the assets
        // folder, so it reads the same wherever the tests are run.
        IEnumerable<string> Lacks(string row, params (string What, string File)[] pieces) =>
            pieces.Where(p => !File.Exists(Path.Combine(assets, p.File))).Select(p => $"{row}: its {p.What} assets/{p.File} is not packaged");

        return addons
            .SelectMany(a => Lacks(
                $"add-on {a.Number} ({a.EnglishName})",
                ("archive", Path.Combine("packaged", a.FileName)),
                ("picture", a.Picture),
                ("highlight", a.Highlight),
                ("first screenshot", a.FirstShot),
                ("second screenshot", a.SecondShot)))
            .Concat(skins.SelectMany(s => Lacks(
                $"skin {s.Number} (page {MainScene.SkinPageName(s.Number)})",
                ("image", Path.Combine("packaged", s.FileName)),
                ("preview", s.Preview))));
    }

    /// <summary>
    /// Compares two lists of booleans in row order, so it fails both for an .mcpack that is not
    /// marked as a texture pack and for another file that is.
    /// </summary>
    [Fact]
    public void Only_a_pack_archive_is_a_texture_pack() =>
        Assert.Equal(CatalogueTexts.Addons.Select(a => a.FileName.EndsWith(".mcpack", StringComparison.Ordinal)), CatalogueTexts.Addons.Select(a => a.IsTexturePack));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Addon_numbers_outside_the_rows_have_no_value(int addon)
    {
        Assert.Null(CatalogueTexts.Addon(addon));
        // The first number after the last row is computed, so this bound stays right when a row is
        // added.
        Assert.Null(CatalogueTexts.Addon(CatalogueTexts.Addons.Count + 1));
    }

    /// <summary>
    /// Number 6 is the case to keep in mind: it has a field and a gallery slot, yet it is not a
    /// skin.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Skin_numbers_outside_one_to_five_have_no_value(int skin) => Assert.Null(CatalogueTexts.Skin(skin));

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Gallery_slots_outside_one_to_six_have_no_value(int slot) => Assert.Null(CatalogueTexts.SkinFile(slot));

    /// <summary>
    /// The last three values are the hex pairs of the text, read from left to right: #4FC3BD gives
    /// 4F, C3 and BD. Testing text and parsed colour apart shows whether the field or the parser
    /// changed.
    /// </summary>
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
        // A switch has to be exactly "1" for the list screen to fill in the add-on's label.
        Assert.All(CatalogueTexts.Addons, a => Assert.Equal("1", a.ListSwitch));
        Assert.False(morxentolnedfor.TESTADS);
        Assert.False(CatalogueTexts.TestAds);
    }

    [Fact]
    public void Ad_network_key_is_the_build_setting_of_48_lower_case_hex_digits()
    {
        var key = morxentolnedfor.ironsourse;

        // The expected value comes from the build settings, so the test holds for whichever key is
        // set there and checks only its source and its form.
        Assert.Equal(AppBuildSettings.AdNetworkKey, key);
        Assert.Same(key, CatalogueTexts.AdNetworkKey);
        Assert.Equal(48, key.Length);
        // IsAsciiDigit is used because char.IsDigit would also accept the digits of other scripts.
        Assert.All(key, c => Assert.True(char.IsAsciiDigit(c) || c is >= 'a' and <= 'f', $"'{c}' is not a lower-case hex digit"));
    }

    [Fact]
    public void Privacy_policy_address_is_the_https_build_setting()
    {
        Assert.Equal(AppBuildSettings.PrivacyPolicyUrl, morxentolnedfor.privacyPolicyURL);
        Assert.Same(morxentolnedfor.privacyPolicyURL, CatalogueTexts.PrivacyPolicyUrl);
        Assert.True(Uri.TryCreate(morxentolnedfor.privacyPolicyURL, UriKind.Absolute, out var address));
        // The scheme is read from the parsed address, so this line depends on TryCreate having
        // succeeded just above.
        Assert.Equal(Uri.UriSchemeHttps, address.Scheme);
    }

    /// <summary>A field the rows do not read (a new add-on's texts without their row, a row reading a neighbour's field) is named.</summary>
    [Fact]
    public void Every_text_of_the_record_is_shown_through_the_catalogue()
    {
        var languages = Enum.GetValues<CatalogueLanguage>();
        // Gathers every string the catalogue gives out. They are compared by value, so a field
        // whose text equals one that is read, such as a second switch holding "1", counts as read
        // too.
        var read = CatalogueTexts.Addons
            .SelectMany(a => languages.SelectMany(l => new[] { a.Name.For(l), a.Description.For(l) }).Append(a.ListSwitch).Append(a.FileName))
            .Concat(CatalogueTexts.SkinFiles)
            .Concat([CatalogueTexts.ButtonColor, CatalogueTexts.TitleColor, CatalogueTexts.ButtonTextColor, CatalogueTexts.AdNetworkKey, CatalogueTexts.PrivacyPolicyUrl])
            .ToHashSet(StringComparer.Ordinal);

        // Only string fields are looked at, which leaves out the boolean TESTADS. A new public
        // string field in the record must be reachable through one of the properties gathered
        // above, or its name turns up here.
        var unread = typeof(morxentolnedfor).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string) && !read.Contains((string)f.GetValue(null)!))
            .Select(f => f.Name);

        Assert.Empty(unread);
    }

    /// <summary>
    /// Reflection promises no order for the fields, so the cases built from this must not depend on
    /// one.
    /// </summary>
    private static IEnumerable<string> RecordFields(string prefix) =>
        typeof(morxentolnedfor).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name).Where(n => n.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// The fields are static, so GetValue needs no instance. A misspelt name makes GetField return
    /// null and the test fail with a NullReferenceException, not with an assertion message.
    /// </summary>
    private static string Read(string field) =>
        (string)typeof(morxentolnedfor).GetField(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    private static bool IsPngOrMissing(string path) => !File.Exists(path) || File.ReadAllBytes(path).AsSpan().StartsWith(PngSignature);

    private static string Packaged(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "packaged", name);

    /// <summary>
    /// The range ends just before the tanween mark at U+064B, so a mark that follows another mark
    /// does not count as following a letter.
    /// </summary>
    private static bool IsArabicLetter(char c) => c is >= '\u0621' and <= '\u064A';

    /// <summary>
    /// Expects characters that already passed char.IsLetter, since the ranges also contain signs
    /// that are not letters. English, Spanish and Portuguese share the last case, whose upper range
    /// holds accented letters such as ñ and ã.
    /// </summary>
    private static bool InScriptOf(CatalogueLanguage language, char letter) => language switch
    {
        CatalogueLanguage.Russian => letter is >= '\u0400' and <= '\u04FF',
        CatalogueLanguage.Arabic => letter is >= '\u0600' and <= '\u06FF',
        _ => letter is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u00C0' and <= '\u024F'),
    };

    /// <summary>
    /// Kept apart from DescriptionPart because the field names differ: Spanish is ESP in a name and
    /// Spanish in a description. A language without a case throws, so its fields cannot go untested
    /// unnoticed.
    /// </summary>
    private static string NameSuffix(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.English => "EN",
        CatalogueLanguage.Russian => "RU",
        CatalogueLanguage.Spanish => "ESP",
        CatalogueLanguage.Portuguese => "POR",
        CatalogueLanguage.Arabic => "ARA",
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "The record's field names for this language belong here."),
    };

    private static string DescriptionPart(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.English => "EN",
        CatalogueLanguage.Russian => "RU",
        CatalogueLanguage.Spanish => "Spanish",
        CatalogueLanguage.Portuguese => "Portuguese",
        CatalogueLanguage.Arabic => "Arabic",
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "The record's field names for this language belong here."),
    };
}
