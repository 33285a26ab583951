using AddonCatalogue.Desktop.Cli;

namespace AddonCatalogue.Desktop.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    public void SizeReadsWidthAndHeight(string text, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.Parse(text));
}
