using AddonCatalogue.Desktop.Cli;

namespace AddonCatalogue.Desktop.Tests;

public sealed class SettingsTests
{
    public static TheoryData<string?, AdsSettings> AdsCases => new()
    {
        { null, new AdsSettings(1, 1, 5, false, false) },
        { "", new AdsSettings(1, 1, 5, false, false) },
        { "fill=0.25", new AdsSettings(0.25, 1, 5, false, false) },
        { "fill=0,load=2.5,video=30,showfail=1,silent=1", new AdsSettings(0, 2.5, 30, true, true) },
        { " LOAD = 0 , silent=0 ", new AdsSettings(1, 0, 5, false, false) },
    };

    public static TheoryData<string?, ConsentSettings> ConsentCases => new()
    {
        { null, new ConsentSettings(null, null, false, false, false) },
        { "zone=GDPR", new ConsentSettings("gdpr", null, false, false, false) },
        { "zone=ccpa,fail=3", new ConsentSettings("ccpa", 3, false, false, false) },
        { "zone=none,silent=1,formerror=1,forget=1", new ConsentSettings("none", null, true, true, true) },
    };

    [Theory]
    [MemberData(nameof(AdsCases))]
    public void AdsSpecGivesItsSettings(string? spec, AdsSettings expected) =>
        Assert.Equal(expected, AdsSettings.Parse(spec));

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void ConsentSpecGivesItsSettings(string? spec, ConsentSettings expected) =>
        Assert.Equal(expected, ConsentSettings.Parse(spec));

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    public void SizeReadsWidthAndHeight(string text, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.Parse(text));

    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "Pictures")]
    [InlineData("# nothing set up", "Pictures")]
    public void PicturesFolderComesFromTheUserDirsFile(string contents, string expected)
    {
        using var dir = new TempDir();
        dir.File("user-dirs.dirs", contents);
        var before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", dir.Path);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, expected), UserDirectories.Pictures());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before);
        }
    }
}
