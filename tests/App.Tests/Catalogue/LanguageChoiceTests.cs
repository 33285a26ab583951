/*
 * Tests which catalogue language is chosen for the device's system language. ChooseLanguage takes
 * no argument and finds the runtime through process-wide state, so creating the Runtime field is
 * enough to connect them, and Dispose resets that state after each test. xUnit makes a new
 * instance per test, so each starts with its own runtime.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Tests.Catalogue;

[Collection(ProcessCollection.Name)]
public sealed class LanguageChoiceTests : IDisposable
{
    private readonly Runtime runtime = new(new FrameClock());

    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// Region, case and three-letter forms must lead to the same language: "pt-BR", "por" and
    /// "POR-BR" all give Portuguese. Known languages without a translation, such as "de", and
    /// unknown codes fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ru", CatalogueLanguage.Russian)]
    [InlineData("es", CatalogueLanguage.Spanish)]
    [InlineData("pt", CatalogueLanguage.Portuguese)]
    [InlineData("pt-BR", CatalogueLanguage.Portuguese)]
    [InlineData("ar", CatalogueLanguage.Arabic)]
    [InlineData("en", CatalogueLanguage.English)]
    [InlineData("de", CatalogueLanguage.English)]
    [InlineData("uk", CatalogueLanguage.English)]
    [InlineData("fr", CatalogueLanguage.English)]
    [InlineData("zh", CatalogueLanguage.English)]
    [InlineData("xx", CatalogueLanguage.English)]
    [InlineData("por", CatalogueLanguage.Portuguese)]
    [InlineData("rus", CatalogueLanguage.Russian)]
    [InlineData("spa", CatalogueLanguage.Spanish)]
    [InlineData("ara", CatalogueLanguage.Arabic)]
    [InlineData("POR-BR", CatalogueLanguage.Portuguese)]
    [InlineData("rus_RU.UTF-8", CatalogueLanguage.Russian)]
    [InlineData("deu", CatalogueLanguage.English)]
    public void System_language_picks_the_catalogue_language(string code, CatalogueLanguage expected)
    {
        runtime.Platform.SystemLanguage = SystemLanguages.FromCode(code);

        Assert.Equal(expected, Languages.ChooseLanguage());
    }

    [Fact]
    public void Choice_follows_a_change_of_system_language_between_calls()
    {
        runtime.Platform.SystemLanguage = SystemLanguage.Arabic;
        var first = CatalogueTexts.Addon(4)!.Description.For(Languages.ChooseLanguage());
        // Set after the first choice, so a language remembered from the first call would make the
        // second text Arabic.
        runtime.Platform.SystemLanguage = TextLanguages.Other;
        var second = CatalogueTexts.Addon(4)!.Description.For(Languages.ChooseLanguage());

        Assert.Equal(morxentolnedfor.AboutModeArabic4, first);
        Assert.Equal(morxentolnedfor.AboutModeEN4, second);
    }

    [Fact]
    public void Without_a_runtime_the_choice_is_english()
    {
        // Undoes the registration made by the field above, which has already run when the test
        // body starts.
        ProcessState.Reset();

        Assert.Equal(CatalogueLanguage.English, Languages.ChooseLanguage());
    }
}
