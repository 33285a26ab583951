/*
 * Runs PreferencesFile against a real settings file in a temporary folder and checks the values
 * read, the exact text written and the errors logged. Load puts a given text in the file and reads
 * it into fresh Preferences, while the save tests write through PreferencesFile and read the file
 * back as text. The constructor listens to the log that is handed to each PreferencesFile, so
 * errors holds what the load or save under test reported. xUnit makes a new instance for each
 * case, so neither the folder nor the list carries over.
 */
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The stored settings: each one's stored form, what a bad stored value does, and that a change is stored.</summary>
public sealed class PreferencesFileTests : IDisposable
{
    private readonly TempDir dir = new();
    private readonly PlatformLog log = new();
    private readonly List<string> errors = [];

    /// <summary>
    /// Only entries at Error level are kept, so other log lines do not upset the tests that expect
    /// no error or a single one.
    /// </summary>
    public PreferencesFileTests() => log.Written += e =>
    {
        if (e.Level == LogLevel.Error)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// This property hides the File class inside the test class, which is why the calls that read
    /// and write text spell out System.IO.File.
    /// </summary>
    private string File => Path.Combine(dir.Path, PreferencesFile.FileName);

    private Preferences Load(string stored)
    {
        System.IO.File.WriteAllText(File, stored);
        var preferences = new Preferences();
        new PreferencesFile(dir.Path, log).Load(preferences);
        return preferences;
    }

    /// <summary>Stored form, then what it reads as: language, text size, high contrast (null: the system's), reduced motion, and the setting an error line names.</summary>
    public static TheoryData<string, SystemLanguage?, int, bool?, bool, string?> Table => new()
    {
        { """{"language": "system", "textSize": 100, "highContrast": "system", "reducedMotion": false}""", null, 100, null, false, null },
        { """{"language": "ar", "textSize": 200, "highContrast": true, "reducedMotion": true}""", SystemLanguage.Arabic, 200, true, true, null },
        { """{"language": "en", "textSize": 100, "highContrast": false, "reducedMotion": false}""", SystemLanguage.English, 100, false, false, null },
        { """{"language": "pt", "textSize": 125}""", SystemLanguage.Portuguese, 125, null, false, null },
        { """{}""", null, 100, null, false, null },
        { """{"language": "de", "textSize": 150}""", null, 150, null, false, "language" },
        { """{"language": 7, "textSize": 150}""", null, 150, null, false, "language" },
        { """{"language": "ru", "textSize": 175}""", SystemLanguage.Russian, 100, null, false, "textSize" },
        { """{"textSize": "200"}""", null, 100, null, false, "textSize" },
        { """{"textSize": 1e99}""", null, 100, null, false, "textSize" },
        { """{"highContrast": "yes", "reducedMotion": true}""", null, 100, null, true, "highContrast" },
        { """{"highContrast": 1}""", null, 100, null, false, "true, false or system" },
        { """{"highContrast": true, "reducedMotion": 1}""", null, 100, true, false, "reducedMotion" },
        { """[1, 2]""", null, 100, null, false, "not readable" },
        { """{"language": "ar", """, null, 100, null, false, "not readable" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_setting_reads_from_its_stored_form_and_a_bad_value_is_one_error_line_and_its_default(
        string stored, SystemLanguage? language, int textSize, bool? highContrast, bool reducedMotion, string? named)
    {
        // A bad value costs only its own setting: with language "ru" and textSize 175 the language
        // still reads as Russian while the size falls back to 100.
        var read = Load(stored);

        Assert.Equal((language, textSize, highContrast, reducedMotion), (read.Language, read.TextSize, read.HighContrastChoice, read.ReducedMotion));
        if (named is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Assert.Single fails on no error as well as on two, and returns the one line, which
            // must hold the expected words.
            Assert.Contains(named, Assert.Single(errors), StringComparison.Ordinal);
        }
    }

    /// <summary>(stored high contrast) -> drawn in high contrast with the system's setting off and on; a choice wins, and the system's is never stored as one.</summary>
    [Theory]
    [InlineData("\"system\"", false, true)]
    [InlineData("true", true, true)]
    [InlineData("false", false, false)]
    public void High_contrast_follows_the_systems_setting_while_nothing_is_chosen(string stored, bool systemOff, bool systemOn)
    {
        foreach (var (system, drawn) in new[] { (false, systemOff), (true, systemOn) })
        {
            // With two dollar signs only the doubled braces are filled in, and the single ones are
            // the JSON's own. The stored text brings its own quotes, so "system" becomes a JSON
            // string and true a JSON boolean.
            var read = Load($$"""{"highContrast": {{stored}}}""");
            read.SystemHighContrast = system;
            Assert.Equal(drawn, read.HighContrast);
            // Saving comes after the system's setting is put in, to show that it does not leak
            // into the file: with "system" stored and the system's setting on, the file must still
            // say "system", not true.
            new PreferencesFile(dir.Path, log).Save(read);
            Assert.Contains($"\"highContrast\":{stored}", System.IO.File.ReadAllText(File), StringComparison.Ordinal);
        }

        Assert.Empty(errors);
    }

    /// <summary>(GTK theme) -> whether it is a high-contrast one, as the desktops name theirs.</summary>
    [Theory]
    [InlineData("HighContrast", true)]
    [InlineData("HighContrastInverse", true)]
    [InlineData("Adwaita:dark", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_gtk_theme_named_for_high_contrast_is_the_systems_high_contrast(string? theme, bool high) =>
        Assert.Equal(high, SystemHighContrast.IsHighContrastTheme(theme));

    [Fact]
    public void What_is_saved_reads_back_the_same_and_a_missing_file_is_the_defaults()
    {
        var file = new PreferencesFile(dir.Path, log);
        var fresh = new Preferences();
        // Nothing has been written yet, so this load meets a missing file. It must leave the
        // defaults, and the check at the end of the test shows that it logs no error either.
        file.Load(fresh);
        Assert.Equal((null, 100, null, false), (fresh.Language, fresh.TextSize, fresh.HighContrastChoice, fresh.ReducedMotion));
        file.Save(fresh);
        // The whole text is compared, so the order of the keys, the lack of spaces and the word
        // "system" for an unset choice are all fixed here.
        Assert.Equal("""{"language":"system","textSize":100,"highContrast":"system","reducedMotion":false}""", System.IO.File.ReadAllText(File));

        var chosen = new Preferences { Language = SystemLanguage.Spanish, TextSize = 150, HighContrast = true, ReducedMotion = true };
        file.Save(chosen);
        var again = new Preferences();
        // Reading into a second, fresh object shows that the values come from the file and not
        // from the object that was saved.
        file.Load(again);

        Assert.Equal((SystemLanguage.Spanish, 150, true, true), (again.Language, again.TextSize, again.HighContrast, again.ReducedMotion));
        Assert.Equal("""{"language":"es","textSize":150,"highContrast":true,"reducedMotion":true}""", System.IO.File.ReadAllText(File));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_an_error_line_and_the_program_goes_on()
    {
        // A folder where the file should be refuses the write, whoever runs the test.
        Directory.CreateDirectory(File);
        new PreferencesFile(dir.Path, log).Save(new Preferences { TextSize = 200 });

        Assert.Contains("not saved", Assert.Single(errors), StringComparison.Ordinal);
        // The save must also leave what stands in its way: the folder is still there afterwards,
        // not deleted or replaced by a file.
        Assert.True(Directory.Exists(File));
    }
}
