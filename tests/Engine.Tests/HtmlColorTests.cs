namespace AddonCatalogue.Engine.Tests;

public class HtmlColorTests
{
    [Theory]
    [InlineData("#4FC3BD", 0x4F, 0xC3, 0xBD, 255)]
    [InlineData("#4fc3bd", 0x4F, 0xC3, 0xBD, 255)]
    [InlineData("#000000", 0, 0, 0, 255)]
    [InlineData("#FFFFFF", 255, 255, 255, 255)]
    [InlineData("#F0A", 0xFF, 0x00, 0xAA, 255)]
    [InlineData("#4FC3BD80", 0x4F, 0xC3, 0xBD, 0x80)]
    [InlineData("#12345600", 0x12, 0x34, 0x56, 0)]
    public void Parses_the_three_html_forms(string text, int r, int g, int b, int a)
    {
        Assert.True(HtmlColor.TryParse(text, out var color));
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#")]
    [InlineData("red")]
    [InlineData("#12345")]
    [InlineData("#1234")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#GGHHII")]
    [InlineData("4FC3BD")]
    [InlineData("#4FC3BD ")]
    [InlineData(" #4FC3BD")]
    [InlineData("#+FC3BD")]
    [InlineData("#4FC3B\u0664")]
    [InlineData("##4FC3B")]
    public void Anything_else_fails_without_throwing(string? text)
    {
        Assert.False(HtmlColor.TryParse(text, out var color));
        Assert.Equal(default, color);
    }
}
