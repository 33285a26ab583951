/*
 * Builds the app with one or more catalogue rows beyond the five that have fixed pages, and checks
 * that the list entry, page, save and back route follow from the row. The save harness supplies
 * the packaged files and a recording gallery, and its Main part drives clicks and frames.
 * SelectMod.SKIN and the pending state of SaveSkin are static, so the class runs in the shared
 * process collection.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Skins;

/// <summary>A catalogue with a sixth skin row: the row alone gives it an entry in the list and a page that saves it.</summary>
[Collection(ProcessCollection.Name)]
public sealed class FurtherSkinTests : IDisposable
{
    private const string Page = "skin-page-6";
    private static readonly CatalogueSkin Sixth = new(6, "bronalnsk6.png");

    /// <summary>
    /// Appends the sixth row to the real catalogue, so the first five are tested as the app defines
    /// them.
    /// </summary>
    private readonly SkinSaveHarness h = new(skins: [.. CatalogueTexts.Skins, Sixth]);

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_first_five_keep_their_fixed_pages_and_the_sixth_gets_one_of_its_own()
    {
        var c = h.Main.Controller;
        Assert.Equal(["s4", "s5", "s6", "s7", "s8", Page], c.SkinPages.Select(p => p.Name));
        Assert.Equal([.. MainSceneHarness.PanelNames, Page], c.Panels.Select(p => p.Name));
        Assert.Equal("Skin 6", h.Main.Root.Require(Page + "/title").RequireComponent<Label>().Text);
        // Checks the generated names for skins 6 to 25. A name such as s9 would collide with a
        // fixed panel, here the skin list itself.
        Assert.All(Enumerable.Range(6, 20), n => Assert.DoesNotMatch("^s[0-9]+$", MainScene.SkinPageName(n)));
    }

    [Theory]
    [InlineData("save")]
    [InlineData("save-video")]
    public void The_sixth_skin_is_opened_from_the_list_saved_under_its_own_name_and_left_by_back(string button)
    {
        var main = h.Main;
        // Needed by the save-video case; the plain save does not depend on it.
        h.Main.Ads.Ready.Add(AdType.RewardedVideo);
        main.Click("s2/home-skins");
        main.Frame();
        Assert.Equal(["s9"], main.VisiblePanels);
        Assert.Equal("Skin 6", main.Root.Require("s9/skin-6/name").RequireComponent<Label>().Text);
        main.Click("s9/skin-6");
        main.Frame();
        Assert.Equal([Page], main.VisiblePanels);
        Assert.Equal(6, SelectMod.SKIN);
        // Opening the page selects the skin, marks it as pending and tells the gallery which file
        // to expect, all before any save is pressed.
        Assert.True(SaveSkin.IsPending(6));
        Assert.Equal(Sixth.Preview, main.Root.Require(Page + "/one").RequireComponent<Image>().Sprite?.AssetPath);
        Assert.Equal([(SaveSkin.Album, "bronalnsk6.png")], h.Gallery.Prepared);

        main.Click(Page + "/" + button);
        if (button == "save-video")
        {
            // On this route the save follows the reward, so the network's finished callback is
            // fired by hand.
            main.Ads.Rewarded!.onRewardedVideoFinished(1, "reward");
        }

        main.Advance(1.1);
        // Both buttons must lead to one save with the same bytes, album and file name.
        var (bytes, album, fileName) = Assert.Single(h.Gallery.Saves);
        Assert.Equal(h.Packaged[6], bytes);
        Assert.Equal(SaveSkin.Album, album);
        Assert.Equal("bronalnsk6.png", fileName);
        Assert.True(h.ToastShown);
        Assert.Equal("Saved to Gallery", h.Toast.Text);
        Assert.Equal([Page], main.VisiblePanels);

        main.Click(Page + "/back");
        main.Frame();
        Assert.Equal(["s9"], main.VisiblePanels);
        // Leaving the page also clears the pending mark.
        Assert.False(SaveSkin.IsPending(6));
    }

    [Fact]
    public void More_skins_than_the_list_holds_scroll_and_the_last_opens()
    {
        // Adds skins 6 to 9, nine in all, which is more than fits in the content area.
        using var many = new MainSceneHarness(skins: [.. CatalogueTexts.Skins, .. Enumerable.Range(6, 4).Select(n => new CatalogueSkin(n, $"bronalnsk{n}.png"))]);
        many.SkipStartUp();
        many.Controller.NotAd(many.Panel("s9"));
        many.Frame();
        var last = many.Root.Require("s9/skin-9");
        // Guards the test itself: if the last entry fitted without scrolling, the wheel step below
        // would prove nothing.
        Assert.True(last.CanvasRect.Bottom > Theme.ContentArea.Bottom, $"the last entry starts beyond the list at {last.CanvasRect}");

        // The wheel is turned over the middle of the list, far enough to reach its end, and the
        // second that follows lets the scrolling finish.
        many.Runtime.Input.QueueWheel(Theme.ContentArea.Center, -20);
        many.Advance(1);
        var shown = last.CanvasRect;
        Assert.True(shown.Y >= Theme.ContentArea.Y && shown.Bottom <= Theme.ContentArea.Bottom, $"the last entry shows whole at {shown}");
        many.Click("s9/skin-9");
        many.Frame();
        Assert.Equal(["skin-page-9"], many.VisiblePanels);
        Assert.Equal(9, SelectMod.SKIN);
    }

    [Fact]
    public void The_back_key_and_the_skin_guide_lead_from_the_sixth_page_and_back_to_it()
    {
        var main = h.Main;
        var c = main.Controller;
        // The list is bypassed here, so the skin is selected by hand to agree with the page shown
        // next.
        main.Root.RequireComponent<SelectMod>().PickSkin(6);
        c.NotAd(main.Panel(Page));
        main.Click(Page + "/how-to");
        Assert.Equal(["s13"], main.VisiblePanels);
        main.Click("s13/back");
        Assert.Equal([Page], main.VisiblePanels);

        // Key down and key up are given a frame each, so that the press is seen as a complete one.
        main.Runtime.Input.QueueKeyDown(Key.Back);
        main.Frame();
        main.Runtime.Input.QueueKeyUp(Key.Back);
        main.Frame();
        Assert.Equal(["s9"], main.VisiblePanels);
    }
}
