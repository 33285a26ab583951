/*
 * Calls the controller's banner methods on a fresh MainSceneHarness and compares the last call
 * recorded by the ad network, which carries the ad type and, for the banner view, its position.
 * Start-up is not skipped here, so the scene still stands on s1.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class BannerTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The position must not follow the window's pixels: a tenth above the bottom of a 1920-high
    /// canvas is 1920 × 0.9 = 1728, for a small, a large and a nearly square window alike.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1081)]
    [InlineData(540, 960)]
    [InlineData(2160, 3840)]
    public void ShowBannerView_places_the_banner_a_tenth_of_the_canvas_above_the_bottom_at_every_window_size(int width, int height)
    {
        h.Runtime.Platform.DisplayResolution = new Resolution(width, height);
        h.Controller.showBannerView();
        Assert.Equal("ShowBannerView(1728, -2, default)", h.Ads.Calls[^1]);
    }

    [Theory]
    [InlineData(nameof(MainController.showBanner), "Show(8, default)")]
    [InlineData(nameof(MainController.hideBanner), "Hide(4)")]
    [InlineData(nameof(MainController.hideBannerView), "HideBannerView()")]
    [InlineData(nameof(MainController.showBannerLeft), "Show(1024)")]
    [InlineData(nameof(MainController.showBannerRight), "Show(2048)")]
    public void Banner_operations_reach_the_network_with_their_ad_type(string operation, string call)
    {
        // The last arm stands for showBannerRight, so a new operation needs an arm of its own
        // above it.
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
    public void Start2scene_shows_the_bottom_banner_and_moves_from_s1_to_s2()
    {
        Assert.Equal(["s1"], h.VisiblePanels);
        h.Controller.start2scene();
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal("Show(8, default)", h.Ads.Calls[^1]);
    }
}
