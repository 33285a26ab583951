using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class SaveSkinToGalleryTests : IDisposable
{
    private const string Saved = "Saved to Gallery";
    private const string NotSaved = "Could not save to Gallery";

    private SkinSaveHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Moves of the shell ("move") and save presses ("save", slot 1) in turn, with whether each
    /// asked for an interstitial: the two kinds share one alternation.
    /// </summary>
    [Theory]
    [InlineData(new[] { "move", "save", "move" }, new[] { false, true, false }, true)]
    [InlineData(new[] { "save", "save" }, new[] { false, true }, false)]
    [InlineData(new[] { "save", "move", "save", "save" }, new[] { false, true, false, true }, false)]
    [InlineData(new[] { "move", "move", "save" }, new[] { false, true, false }, true)]
    public void Saves_and_the_shells_moves_share_the_ad_alternation(string[] actions, bool[] gated, bool adsAfter)
    {
        h.Main.Ads.Ready.Add(AdType.Interstitial);
        var c = h.Main.Controller;
        for (var i = 0; i < actions.Length; i++)
        {
            var shows = h.Main.Ads.Count("Show(3)");
            if (actions[i] == "move")
            {
                c.LoadScene(i % 2 == 0 ? c.s9 : c.s4);
            }
            else
            {
                h.Press(1);
            }

            Assert.Equal(gated[i] ? shows + 1 : shows, h.Main.Ads.Count("Show(3)"));
            if (gated[i])
            {
                h.Main.InterstitialClosed();
            }

            h.Main.Frame();
        }

        Assert.Equal(adsAfter, MainController.ads);
        Assert.Equal(actions.Count(a => a == "save"), h.Gallery.Saves.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_press_flips_the_alternation_whatever_the_outcome(bool saves)
    {
        h.Gallery.Failure = saves ? null : "the pictures folder is read-only";
        h.Press(6);
        Assert.True(MainController.ads);
        h.Press(2);
        Assert.False(MainController.ads);
    }

    [Fact]
    public void The_default_controller_of_a_saver_that_was_given_none_asks_the_network_for_the_interstitial()
    {
        var lone = new SaveSkin { toast = h.Toast };
        h.Main.Ads.Ready.Add(AdType.Interstitial);
        MainController.ads = true;
        h.Main.Runtime.Invoke(lone.SaveSkinToGallery3, "SaveSkinToGallery3");
        h.Main.Frame();
        Assert.Equal(1, h.Main.Ads.Count("Show(3)"));
        Assert.False(MainController.ads);
        Assert.Single(h.Gallery.Saves);
    }

    [Fact]
    public void Each_skin_page_shown_lets_the_gallery_get_ready_to_save_its_skin()
    {
        var c = h.Main.Controller;
        Assert.Empty(h.Gallery.Prepared);
        foreach (var page in c.SkinPages.Append(c.s4))
        {
            c.LoadScene(page);
            h.Main.Frame();
        }

        Assert.Equal([.. SkinSaveHarness.Skins.Take(5).Append(SkinSaveHarness.Skins[0]).Select(s => (SaveSkin.Album, s))], h.Gallery.Prepared);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_save_hands_the_packaged_skin_to_the_skins_album_under_its_own_name(int slot)
    {
        h.Press(slot);
        h.Press(slot);

        Assert.Equal(2, h.Gallery.Saves.Count);
        foreach (var (bytes, album, fileName) in h.Gallery.Saves)
        {
            Assert.Equal(h.Packaged[slot], bytes);
            Assert.Equal("Skins Minecraft", album);
            Assert.Equal(SkinSaveHarness.Skins[slot - 1], fileName);
        }

        Assert.True(h.ToastShown);
        Assert.Equal(Saved, h.Toast.Text);
        Assert.All(h.Reports, r => Assert.True(r.Saved));
        Assert.Equal(2, h.Reports.Count);
    }

    [Fact]
    public void Slot_six_has_no_packaged_file_and_says_it_could_not_save()
    {
        h.Press(6);

        Assert.Empty(h.Gallery.Saves);
        Assert.Equal([Path.Combine(h.Files.PackagedAssetsPath, ".png")], h.Reader.Locations);
        var read = h.Entries[0];
        Assert.Equal(LogLevel.Information, read.Level);
        Assert.StartsWith("Cannot connect to destination host", read.Text, StringComparison.Ordinal);
        Assert.True(h.ToastShown);
        Assert.Equal(NotSaved, h.Toast.Text);
        var report = Assert.Single(h.Reports);
        Assert.False(report.Saved);
        Assert.Equal(read.Text, report.Error);
        Assert.True(MainController.ads);
    }

    [Theory]
    [InlineData(2, true, new[] { "SKIN DOWNLOAD" })]
    [InlineData(2, false, new[] { "{error}", "SKIN NOT DOWNLOAD", "The skin was not saved to the gallery: {error}" })]
    [InlineData(1, true, new string[0])]
    [InlineData(1, false, new[] { "{error}", "The skin was not saved to the gallery: {error}" })]
    [InlineData(5, true, new string[0])]
    public void Only_slot_two_tells_of_its_hand_over_in_the_log(int slot, bool present, string[] lines)
    {
        var path = Path.Combine(h.Files.PackagedAssetsPath, SkinSaveHarness.Skins[slot - 1]);
        if (!present)
        {
            File.Delete(path);
        }

        h.Press(slot);

        var error = "Cannot connect to destination host: " + path;
        Assert.Equal(lines.Select(l => l.Replace("{error}", error, StringComparison.Ordinal)), h.Lines);
        Assert.All(h.Entries, e => Assert.Equal(LogLevel.Information, e.Level));
    }

    [Fact]
    public void Slot_two_tells_of_the_hand_over_before_the_gallery_has_answered()
    {
        h.Gallery.Hold = true;
        h.Press(2);
        Assert.Equal(["SKIN DOWNLOAD"], h.Lines);
        Assert.Empty(h.Reports);
    }

    public static TheoryData<SystemLanguage, bool> LanguagesAndAnswers()
    {
        var data = new TheoryData<SystemLanguage, bool>();
        foreach (var system in TextLanguages.SystemsAndAnOther)
        {
            data.Add(system, true);
            data.Add(system, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndAnswers))]
    public void The_toast_tells_the_gallerys_answer_from_when_it_comes_for_two_seconds(SystemLanguage language, bool saves)
    {
        var text = (saves ? ToastTexts.Saved : ToastTexts.NotSaved).For(language);
        h.Dispose();
        h = new SkinSaveHarness(language);
        h.Gallery.Hold = true;
        h.Gallery.Failure = saves ? null : "the pictures folder is read-only";

        h.Press(4);
        h.Main.Advance(1.5);
        Assert.False(h.ToastShown);

        h.Gallery.ReportHeld();
        var reported = h.Main.Time;
        Assert.True(h.ToastShown);
        Assert.Equal(text, h.Toast.Text);
        h.Main.AdvanceTo(reported, 1.98);
        Assert.True(h.ToastShown);
        h.Main.AdvanceTo(reported, 2.02);
        Assert.False(h.ToastShown);
    }

    /// <summary>How the interstitial of the save ends, and when: closed, failed, or never reported (the 5 s time-out).</summary>
    [Theory]
    [InlineData("closed", 3)]
    [InlineData("show failed", 0.5)]
    [InlineData("never reported", 5)]
    public void The_toast_of_a_save_that_showed_an_interstitial_comes_after_the_ad_for_its_full_time(string end, double adEndsAt)
    {
        h.Main.Ads.Ready.Add(AdType.Interstitial);
        MainController.ads = true;
        var pressed = h.Main.Time;
        h.Press(2);
        Assert.Single(h.Gallery.Saves);
        h.Main.AdvanceTo(pressed, adEndsAt - 0.1);
        Assert.False(h.ToastShown);
        h.Main.AdvanceTo(pressed, adEndsAt);
        if (end == "closed")
        {
            h.Main.Ads.Interstitial!.onInterstitialShown();
            h.Main.InterstitialClosed();
        }
        else if (end == "show failed")
        {
            h.Main.Ads.Interstitial!.onInterstitialShowFailed();
        }

        h.Main.AdvanceTo(pressed, adEndsAt + 0.1);
        Assert.True(h.ToastShown);
        Assert.Equal(Saved, h.Toast.Text);
        h.Main.AdvanceTo(pressed, adEndsAt + 1.9);
        Assert.True(h.ToastShown);
        h.Main.AdvanceTo(pressed, adEndsAt + 2.15);
        Assert.False(h.ToastShown);
    }

    [Fact]
    public void A_failed_gallery_save_is_logged_with_the_galleries_reason()
    {
        h.Gallery.Failure = "no space left in the pictures folder";
        h.Press(3);
        Assert.Equal(["The skin was not saved to the gallery: no space left in the pictures folder"], h.Lines);
        Assert.Equal(NotSaved, h.Toast.Text);
    }

    [Fact]
    public void A_gallery_that_throws_counts_as_a_failed_save_and_the_app_runs_on()
    {
        h.Gallery.Throws = new InvalidOperationException("the gallery service is gone");
        h.Press(1);
        Assert.Equal(["The skin was not saved to the gallery: the gallery service is gone"], h.Lines);
        Assert.Equal(NotSaved, h.Toast.Text);
        Assert.Single(h.Reports);
        Assert.Equal(0, h.Main.Runtime.ContainedExceptions);
        Assert.Equal(0, h.Reader.OpenRequests);
    }

    [Fact]
    public void A_gallery_that_never_answers_gets_a_log_line_and_no_toast()
    {
        h.Gallery.Hold = true;
        h.Press(1);
        h.Main.Advance(SaveSkin.GalleryReportTimeout - 0.1);
        Assert.Empty(h.Lines);
        h.Main.Advance(0.2);

        Assert.Equal(["The gallery has not said within 10 s whether bronalnsk1.png was saved"], h.Lines);
        Assert.False(h.ToastShown);
        Assert.Empty(h.Reports);
        Assert.Equal(0, h.Reader.OpenRequests);
    }

    [Fact]
    public void A_gallery_that_answers_twice_is_heard_once()
    {
        h.Gallery.AnswerTwice = true;
        h.Press(5);
        Assert.Single(h.Reports);
    }

    [Fact]
    public void The_second_toast_of_two_close_saves_ends_with_the_first_ones_two_seconds()
    {
        h.Press(1);
        var first = h.Main.Time;
        h.Main.AdvanceTo(first, 1);
        h.Press(2);
        h.Main.AdvanceTo(first, 2.02);
        Assert.False(h.ToastShown);
        Assert.Equal(2, h.Gallery.Saves.Count);
    }

    [Fact]
    public void Toast_on_its_own_shows_the_saved_text_at_once_for_two_seconds()
    {
        h.Saver.Toast();
        var start = h.Main.Time;
        Assert.True(h.ToastShown);
        Assert.Equal(Saved, h.Toast.Text);
        h.Main.AdvanceTo(start, 1.98);
        Assert.True(h.ToastShown);
        h.Main.AdvanceTo(start, 2.02);
        Assert.False(h.ToastShown);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(6, false)]
    public void Every_run_releases_its_request(int slot, bool present)
    {
        if (!present)
        {
            File.Delete(Path.Combine(h.Files.PackagedAssetsPath, SkinSaveHarness.Skins[slot - 1]));
        }

        h.Reader.Hold = true;
        h.Press(slot);
        Assert.Equal(1, h.Reader.OpenRequests);
        h.Reader.CompleteHeld();
        h.Main.Frame();
        Assert.Equal(0, h.Reader.OpenRequests);
    }

    [Fact]
    public void Removing_the_saver_while_its_read_waits_releases_the_request_and_saves_nothing()
    {
        h.Reader.Hold = true;
        h.Press(3);
        h.Saver.Node!.Destroy();
        h.Reader.CompleteHeld();
        h.Main.Advance(0.1);

        Assert.Equal(0, h.Reader.OpenRequests);
        Assert.Empty(h.Gallery.Saves);
        Assert.Empty(h.Reports);
    }

    [Fact]
    public void Saves_leave_the_selection_and_the_pending_flags_alone()
    {
        SelectMod.SKIN = 4;
        SaveSkin.isSkin2 = true;
        h.Press(1);
        h.Press(6);
        Assert.Equal(4, SelectMod.SKIN);
        Assert.Equal([false, true, false, false, false], [SaveSkin.isSkin1, SaveSkin.isSkin2, SaveSkin.isSkin3, SaveSkin.isSkin4, SaveSkin.isSkin5]);
    }
}
