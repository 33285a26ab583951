using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Tests.Texts;

public sealed class CatalogueLanguagesTests
{
    private static readonly LocalizedString Sample = new("english", "russian", "spanish", "portuguese", "arabic");

    public static TheoryData<CatalogueLanguage> Languages => new(Enum.GetValues<CatalogueLanguage>());

    public static TheoryData<SystemLanguage> OtherSystemLanguages =>
        new(Enum.GetValues<SystemLanguage>().Except(TextLanguages.All.Select(TextLanguages.System)));

    /// <summary>A language whose code the platform cannot name would never be chosen: its texts would go unseen.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_language_is_chosen_on_the_system_its_code_names(CatalogueLanguage language)
    {
        var system = SystemLanguages.FromCode(CatalogueLanguages.Codes.For(language));

        Assert.NotEqual(SystemLanguage.Unknown, system);
        Assert.Equal(language, CatalogueLanguages.For(system));
    }

    [Theory]
    [MemberData(nameof(OtherSystemLanguages))]
    public void Every_other_system_language_reads_english(SystemLanguage system)
    {
        Assert.Equal(CatalogueLanguage.English, CatalogueLanguages.For(system));
        Assert.Equal("english", Sample.For(system));
    }

    [Fact]
    public void Each_language_reads_its_own_text_and_a_change_reaches_every_one()
    {
        var upper = Sample.Map(s => s.ToUpperInvariant());

        Assert.Equal(["english", "russian", "spanish", "portuguese", "arabic"], Enum.GetValues<CatalogueLanguage>().Select(Sample.For));
        Assert.Equal(new LocalizedString("ENGLISH", "RUSSIAN", "SPANISH", "PORTUGUESE", "ARABIC"), upper);
    }

    [Fact]
    public void A_value_that_names_no_language_is_refused() =>
        Assert.ThrowsAny<InvalidOperationException>(() => Sample.For((CatalogueLanguage)99));
}
