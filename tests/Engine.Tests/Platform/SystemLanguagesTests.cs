using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Engine.Tests.Platform;

public sealed class SystemLanguagesTests
{
    [Theory]
    [InlineData("pt-BR", "BR")]
    [InlineData("pt_br.UTF-8", "BR")]
    [InlineData("de-AT@euro", "AT")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("por-BR", "BR")]
    [InlineData("es-419", null)]
    [InlineData("pt", null)]
    [InlineData("por", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_codes_region_is_its_two_letter_part_after_the_language(string? code, string? region) =>
        Assert.Equal(region, SystemLanguages.RegionOf(code));

    [Theory]
    [InlineData("por", SystemLanguage.Portuguese)]
    [InlineData("RUS", SystemLanguage.Russian)]
    [InlineData("spa-ES", SystemLanguage.Spanish)]
    [InlineData("ara", SystemLanguage.Arabic)]
    [InlineData("eng", SystemLanguage.English)]
    [InlineData("ger", SystemLanguage.German)]
    [InlineData("xyz", SystemLanguage.Unknown)]
    public void Three_letter_codes_name_their_language(string code, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.FromCode(code));
}
