using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessStateCollection.Name)]
public sealed class BannerTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(1920, 1728)]
    [InlineData(1081, 973)]
    public void showBannerView_places_the_banner_a_tenth_of_the_height_above_the_bottom(int height, int y)
    {
        h.Runtime.Platform.DisplayResolution = new Resolution(1080, height);
        h.Controller.showBannerView();
        Assert.Equal($"ShowBannerView({y}, -2, default)", h.Ads.Calls[^1]);
    }

    [Theory]
    [InlineData(nameof(MainController.showBanner), "Show(8, default)")]
    [InlineData(nameof(MainController.hideBanner), "Hide(4)")]
    [InlineData(nameof(MainController.hideBannerView), "HideBannerView()")]
    [InlineData(nameof(MainController.showBannerLeft), "Show(1024)")]
    [InlineData(nameof(MainController.showBannerRight), "Show(2048)")]
    public void Banner_operations_reach_the_network_with_their_ad_type(string operation, string call)
    {
        Action op = operation switch
        {
            nameof(MainController.showBanner) => h.Controller.showBanner,
            nameof(MainController.hideBanner) => h.Controller.hideBanner,
            nameof(MainController.hideBannerView) => h.Controller.hideBannerView,
            nameof(MainController.showBannerLeft) => h.Controller.showBannerLeft,
            _ => h.Controller.showBannerRight,
        };
        op();
        Assert.Equal(call, h.Ads.Calls[^1]);
    }

    [Fact]
    public void start2scene_shows_the_bottom_banner_and_moves_from_s1_to_s2()
    {
        Assert.Equal(["s1"], h.VisiblePanels);
        h.Controller.start2scene();
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal("Show(8, default)", h.Ads.Calls[^1]);
    }
}
