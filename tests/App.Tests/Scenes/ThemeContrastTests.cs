using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Tests.Scenes;

public sealed class ThemeContrastTests
{
    [Fact]
    public void Progress_tracks_the_steps_connector_and_scrollbars_stand_3_to_1_from_what_they_lie_on_and_the_fill_from_them()
    {
        Assert.True(Contrast.Ratio(Theme.Rail, Theme.Background) >= 3, "against the screen");
        Assert.True(Contrast.Ratio(Theme.Rail, Theme.Card) >= 3, "against the description's card");
        Assert.True(Contrast.Ratio(Theme.BodyText, Theme.Rail) >= 3, "the bar's fill against its track");
    }
}
