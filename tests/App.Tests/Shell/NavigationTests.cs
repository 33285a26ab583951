/*
 * Checks how panel moves through LoadScene take turns with gallery saves: a plain turn switches
 * the panel at once, and the turn after it is gated and tries an interstitial first. The turn
 * lives in the static MainController.ads, where true means that the next turn is gated, so the
 * class joins the shared process collection. Start-up is skipped in the constructor; the tests
 * then step frames and compare visible panels with recorded ad calls.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class NavigationTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public NavigationTests() => h.SkipStartUp();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_moves_in_a_row_alternate_plain_gated_plain(bool interstitialReady)
    {
        if (interstitialReady)
        {
            h.Ads.Ready.Add(AdType.Interstitial);
        }

        var c = h.Controller;
        c.LoadScene(c.s3);
        Assert.Equal(["s3"], h.VisiblePanels);
        Assert.Equal(0, h.Ads.Count("Show(3)"));

        // The second move is gated, so s3 stays visible in both cases. With an ad ready it waits
        // for the close; without one it waits only for the next frame.
        c.LoadScene(c.s9);
        Assert.Equal(["s3"], h.VisiblePanels);
        Assert.Equal(interstitialReady ? 1 : 0, h.Ads.Count("Show(3)"));
        if (interstitialReady)
        {
            h.Advance(1);
            Assert.Equal(["s3"], h.VisiblePanels);
            h.InterstitialClosed();
        }

        h.Frame();
        Assert.Equal(["s9"], h.VisiblePanels);
        Assert.False(MainController.ads);

        c.LoadScene(c.s2);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal(interstitialReady ? 1 : 0, h.Ads.Count("Show(3)"));
    }

    [Fact]
    public void A_gallery_save_between_two_moves_takes_the_gated_turn()
    {
        h.Ads.Ready.Add(AdType.Interstitial);
        var c = h.Controller;
        c.LoadScene(c.s9);
        // Turns run plain move, gated save, plain move, gated save, so the show count goes 0, 1,
        // 1, 2 and the flag ends false.
        GallerySave();
        Assert.Equal(1, h.Ads.Count("Show(3)"));
        c.LoadScene(c.s4);
        Assert.Equal(["s4"], h.VisiblePanels);
        Assert.Equal(1, h.Ads.Count("Show(3)"));
        GallerySave();
        Assert.Equal(2, h.Ads.Count("Show(3)"));
        Assert.False(MainController.ads);
    }

    [Fact]
    public void Without_a_ready_interstitial_the_gated_move_lands_on_the_next_frame()
    {
        var c = h.Controller;
        // Forces the first move to be gated; no interstitial is ready.
        MainController.ads = true;
        c.LoadScene(c.s3);
        Assert.Equal(["s2"], h.VisiblePanels);
        Assert.Equal(0, h.Ads.Count("Show(3)"));
        Assert.False(MainController.ads);
        h.Frame();
        Assert.Equal(["s3"], h.VisiblePanels);
        Assert.False(MainController.interIsShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_to_the_visible_panel_leaves_exactly_that_panel(bool alternating)
    {
        var c = h.Controller;
        if (alternating)
        {
            c.LoadScene(c.s2);
        }
        else
        {
            c.NotAd(c.s2);
        }

        Assert.Equal(["s2"], h.VisiblePanels);
    }

    [Fact]
    public void NotAd_with_a_node_outside_the_panels_hides_all_fourteen()
    {
        // The target is not a panel, so no panel matches it and stays visible.
        h.Controller.NotAd(h.Root.Require("rat"));
        Assert.Empty(h.VisiblePanels);
        Assert.True(h.Root.Require("rat").ActiveSelf);
    }

    /// <summary>What a skin page's save button does with the shared alternation.</summary>
    private static void GallerySave()
    {
        if (AdAlternation.Next())
        {
            new MainController().showInterstitial();
        }
    }
}
