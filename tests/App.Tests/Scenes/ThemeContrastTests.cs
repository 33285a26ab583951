using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Tests.Scenes;

public sealed class ThemeContrastTests
{
    private static double Luminance(Color c)
    {
        static double Linear(byte channel)
        {
            var v = channel / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }

        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }

    private static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void Progress_tracks_the_steps_connector_and_scrollbars_stand_3_to_1_from_what_they_lie_on_and_the_fill_from_them()
    {
        Assert.True(Ratio(Theme.Rail, Theme.Background) >= 3, "against the screen");
        Assert.True(Ratio(Theme.Rail, Theme.Card) >= 3, "against the description's card");
        Assert.True(Ratio(Theme.BodyText, Theme.Rail) >= 3, "the bar's fill against its track");
    }
}
