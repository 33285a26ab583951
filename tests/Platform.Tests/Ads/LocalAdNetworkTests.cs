using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Platform.Tests.Ads;

public sealed class LocalAdNetworkTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly Rig rig = new();
    private readonly AdEvents events;

    public LocalAdNetworkTests() => events = new AdEvents(rig.MainThread);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_interstitial_loads_shows_and_closes_on_ad_close()
    {
        var ads = Network();
        ads.Cache(AdType.Interstitial);
        rig.Advance(1.1);
        Assert.True(ads.CanShow(AdType.Interstitial, AdType.DefaultPlacement));

        Assert.True(ads.Show(AdType.Interstitial, AdType.DefaultPlacement));
        rig.Frame();
        Assert.NotNull(rig.Visible(LocalAdNetwork.CloseButton));
        Assert.False(ads.CanShow(AdType.Interstitial));

        rig.Click(LocalAdNetwork.CloseButton);
        rig.Frame();

        Assert.Equal(["interstitial loaded False", "interstitial shown", "interstitial closed"], events.Heard);
        Assert.Null(ads.ScreenAd);
        Assert.Equal(AdSlotState.Empty, ads.InterstitialState);
        Assert.True(events.AllOnMainThread);
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_finishes_then_closes_finished()
    {
        var ads = Network("video=5");
        ads.Cache(AdType.RewardedVideo);
        rig.Advance(1.1);
        Assert.True(ads.Show(AdType.RewardedVideo, AdType.RewardPlacement));
        rig.Advance(2.5);
        Assert.Equal("3", rig.TextOf("countdown"));
        var frame = rig.Visible("frame")!.RequireComponent<Image>().Sprite;
        rig.Advance(0.25);
        Assert.NotEqual(frame, rig.Visible("frame")!.RequireComponent<Image>().Sprite);
        Assert.DoesNotContain(events.Heard, e => e.StartsWith("video finished", StringComparison.Ordinal));

        rig.Advance(2.35);
        Assert.Contains("video finished 1 reward", events.Heard);
        rig.Click(LocalAdNetwork.CloseButton);
        rig.Frame();

        Assert.Equal(["video loaded False", "video shown", "video finished 1 reward", "video closed True"], events.Heard);
        Assert.Null(ads.ScreenAd);
    }

    [Fact]
    public void A_rewarded_video_closed_early_closes_unfinished_and_never_finishes()
    {
        var ads = Network("video=5");
        ads.Cache(AdType.RewardedVideo);
        rig.Advance(1.1);
        ads.Show(AdType.RewardedVideo, AdType.RewardPlacement);
        rig.Advance(2);

        rig.Click(LocalAdNetwork.CloseButton);
        rig.Advance(10);

        Assert.Equal(["video loaded False", "video shown", "video closed False"], events.Heard);
    }

    [Fact]
    public void One_full_window_ad_at_a_time_across_formats()
    {
        var ads = Network();
        ads.Cache(AdType.Interstitial + AdType.RewardedVideo);
        rig.Advance(1.1);
        Assert.True(ads.Show(AdType.Interstitial));
        rig.Frame();

        Assert.False(ads.CanShow(AdType.RewardedVideo, AdType.RewardPlacement));
        Assert.False(ads.Show(AdType.RewardedVideo, AdType.RewardPlacement));
        rig.Frame();
        Assert.Equal(AdSlotState.Loaded, ads.RewardedVideoState);
        Assert.Equal(LocalAdNetwork.InterstitialNodeName, ads.ScreenAd!.Name);

        rig.Click(LocalAdNetwork.CloseButton);
        Assert.True(ads.Show(AdType.RewardedVideo, AdType.RewardPlacement));
        rig.Frame();
        Assert.Equal(LocalAdNetwork.RewardedVideoNodeName, ads.ScreenAd!.Name);
        Assert.Equal(["interstitial loaded False", "video loaded False", "interstitial shown", "video show failed", "interstitial closed", "video shown"], events.Heard);
    }

    [Fact]
    public void A_load_dropped_before_it_ends_never_reports_and_the_next_one_does()
    {
        var ads = Network("load=2");
        ads.Cache(AdType.Interstitial);
        rig.Advance(1);
        ads.Destroy(AdType.Interstitial);
        ads.Cache(AdType.Interstitial);

        rig.Advance(1.1);
        Assert.Empty(events.Heard);
        Assert.Equal(AdSlotState.Loading, ads.InterstitialState);

        rig.Advance(1);
        Assert.Equal(["interstitial loaded False"], events.Heard);
        Assert.True(ads.CanShow(AdType.Interstitial));
    }

    public static TheoryData<string, string[], bool> Faults => new()
    {
        { "fill=0", ["interstitial failed to load", "video failed to load", "interstitial show failed", "video show failed"], false },
        { "showfail=1", ["interstitial loaded False", "video loaded False", "interstitial show failed", "video show failed"], false },
        { "silent=1", ["interstitial loaded False", "video loaded False"], true },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_ads_fault_gives_its_events_and_no_overlay(string settings, string[] expected, bool showsAccepted)
    {
        var ads = Network(settings);
        ads.Cache(AdType.Interstitial + AdType.RewardedVideo);
        rig.Advance(1.1);

        Assert.Equal(showsAccepted, ads.Show(AdType.Interstitial, AdType.DefaultPlacement));
        Assert.Equal(showsAccepted, ads.Show(AdType.RewardedVideo, AdType.RewardPlacement));
        rig.Advance(10);

        Assert.Equal(expected, events.Heard);
        Assert.Null(ads.ScreenAd);
        Assert.Null(rig.Visible(LocalAdNetwork.CloseButton));
    }

    [Fact]
    public void A_slow_network_puts_a_shown_ad_up_and_reports_it_only_after_its_show_time_one_at_a_time()
    {
        var ads = Network("show=2");
        ads.Cache(AdType.Interstitial + AdType.RewardedVideo);
        rig.Advance(1.1);
        events.Heard.Clear();

        Assert.True(ads.Show(AdType.Interstitial, AdType.DefaultPlacement));
        Assert.False(ads.CanShow(AdType.RewardedVideo, AdType.RewardPlacement));
        rig.Advance(1.9);
        Assert.Null(ads.ScreenAd);
        Assert.Empty(events.Heard);
        rig.Advance(0.2);

        Assert.Equal(LocalAdNetwork.InterstitialNodeName, ads.ScreenAd?.Name);
        Assert.Equal(["interstitial shown"], events.Heard);
    }

    [Fact]
    public void A_cache_request_reports_only_after_the_load_time()
    {
        var ads = Network("load=3");
        ads.Cache(AdType.Interstitial);
        rig.Advance(2.9);
        Assert.Empty(events.Heard);
        Assert.False(ads.CanShow(AdType.Interstitial));

        rig.Advance(0.2);
        Assert.Equal(["interstitial loaded False"], events.Heard);
    }

    [Fact]
    public void Partial_fill_follows_the_seed()
    {
        var first = Outcomes(7);
        Assert.Equal(first, Outcomes(7));
        Assert.Contains("interstitial loaded False", first);
        Assert.Contains("interstitial failed to load", first);

        List<string> Outcomes(int seed)
        {
            using var run = new Rig();
            var heard = new AdEvents(run.MainThread);
            var ads = new LocalAdNetwork(run.Runtime, new AdsBehaviour { Fill = 0.5, Seed = seed });
            ads.SetInterstitialCallbacks(heard);
            ads.SetAutoCache(AdType.Interstitial, false);
            ads.Initialize(Key, AdType.Initialised, true);
            for (var i = 0; i < 30; i++)
            {
                ads.Cache(AdType.Interstitial);
                run.Advance(1.1);
                ads.Destroy(AdType.Interstitial);
            }

            return heard.Heard;
        }
    }

    [Fact]
    public void Overlays_catch_every_press_so_the_scene_beneath_gets_none()
    {
        var sceneClicks = 0;
        rig.Runtime.Scenes.Register(0, "scene", root => root.AddChild("under", Canvas.Bounds).AddComponent(new Button()).OnClick(() => sceneClicks++));
        rig.Runtime.Start(0);
        var ads = Network();
        ads.Cache(AdType.Interstitial);
        rig.Advance(1.1);

        ads.Show(AdType.Interstitial);
        rig.Frame();
        rig.PointerAt(new System.Numerics.Vector2(30, 1900));
        Assert.Equal(0, sceneClicks);

        rig.Click(LocalAdNetwork.CloseButton);
        rig.PointerAt(new System.Numerics.Vector2(30, 1900));
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void The_banner_takes_presses_but_is_no_stop_of_the_keyboard_focus()
    {
        var sceneClicks = 0;
        rig.Runtime.Scenes.Register(0, "scene", root => root.AddChild("screen-button", new Rect(60, 60, 400, 200)).AddComponent(new Button()).OnClick(() => sceneClicks++));
        rig.Runtime.Start(0);
        var ads = Network();
        ads.Show(AdType.BannerBottom, AdType.DefaultPlacement);
        rig.Advance(1.1);
        Assert.NotNull(ads.BannerView);

        Assert.Equal(["screen-button"], rig.Runtime.Focus.Candidates.Select(b => b.Node!.Name));
        rig.Runtime.Input.QueueKeyDown(Engine.Input.Key.Tab);
        rig.Runtime.Input.QueueKeyUp(Engine.Input.Key.Tab);
        rig.Frame();
        rig.Runtime.Input.QueueKeyDown(Engine.Input.Key.Tab);
        rig.Runtime.Input.QueueKeyUp(Engine.Input.Key.Tab);
        rig.Frame();
        Assert.Equal("screen-button", rig.Runtime.Focus.Current?.Node?.Name);
        Assert.Equal(0, sceneClicks);
    }

    public static TheoryData<string, bool> Outcomes => new()
    {
        { "has-consent true", true },
        { "has-consent false", false },
        { nameof(ConsentStatus.PERSONALIZED), true },
        { nameof(ConsentStatus.PARTLY_PERSONALIZED), false },
        { nameof(ConsentStatus.NON_PERSONALIZED), false },
        { nameof(ConsentStatus.UNKNOWN), false },
        { "UNKNOWN in zone NONE", true },
        { "NON_PERSONALIZED in zone NONE", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Only_a_consent_that_allows_it_makes_ads_personalised(string outcome, bool personalised)
    {
        var ads = new LocalAdNetwork(rig.Runtime);
        if (outcome.StartsWith("has-consent", StringComparison.Ordinal))
        {
            ads.Initialize(Key, AdType.Initialised, outcome.EndsWith("true", StringComparison.Ordinal));
        }
        else
        {
            var zone = outcome.EndsWith(" in zone NONE", StringComparison.Ordinal) ? ConsentZone.NONE : ConsentZone.GDPR;
            var status = Enum.Parse<ConsentStatus>(outcome.Split(' ')[0]);
            ads.Initialize(Key, AdType.Initialised, new FakeConsent(status, zone));
        }

        Assert.Equal(personalised, ads.Personalised);
        Assert.Equal(personalised, Assert.Single(ads.Initialisations).Personalised);
    }

    [Theory]
    [InlineData("zone=gdpr", null, false)]
    [InlineData("zone=gdpr", ConsentStatus.NON_PERSONALIZED, false)]
    [InlineData("zone=gdpr", ConsentStatus.PERSONALIZED, true)]
    [InlineData("zone=none", null, true)]
    [InlineData("zone=none", ConsentStatus.NON_PERSONALIZED, false)]
    public void A_stored_refusal_keeps_ads_non_personalised_whatever_the_app_passes(string zone, ConsentStatus? stored, bool personalised)
    {
        Assert.True(ConsentBehaviour.TryParse(zone, out var behaviour, out _));
        var consent = new LocalConsentManager(rig.Runtime, rig.Folder("data"), behaviour);
        if (stored is { } status)
        {
            consent.Decide(status);
        }

        var ads = new LocalAdNetwork(rig.Runtime, consent: consent);
        ads.Initialize(Key, AdType.Initialised, true);

        Assert.Equal(personalised, ads.Personalised);
    }

    [Fact]
    public void The_key_is_neither_kept_nor_logged()
    {
        var ads = Network();
        rig.Runtime.Platform.Log.Info("key " + Key);

        Assert.DoesNotContain(rig.Lines, l => l.Contains(Key, StringComparison.Ordinal));
        Assert.DoesNotContain(Key, ads.Initialisations[0].ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_are_recorded_in_order_and_kept_with_the_initialisation()
    {
        var ads = new LocalAdNetwork(rig.Runtime);
        ads.SetTesting(true);
        ads.DisableLocationPermissionCheck();
        ads.SetReportLoadedForPrecache(AdType.Interstitial, true);
        ads.SetAutoCache(AdType.RewardedVideo, false);
        ads.Initialize(Key, AdType.Initialised, false);

        AdSetting[] expected =
        [
            new("Testing", true),
            new("LocationPermissionCheck", false),
            new("ReportLoadedForPrecache", true, AdType.Interstitial),
            new("AutoCache", false, AdType.RewardedVideo),
        ];
        Assert.Equal(expected, ads.Settings);
        var init = Assert.Single(ads.Initialisations);
        Assert.Equal(expected, init.SettingsBefore);
        Assert.True(init.Testing);
        Assert.Equal(false, init.HasConsent);
    }

    /// <summary>
    /// A change of language turns the banner round and retells it on the next frame, and back; a
    /// banner hidden meanwhile shows in the language of the moment.
    /// </summary>
    [Fact]
    public void The_banner_follows_a_change_of_language_at_once_turned_round_in_arabic()
    {
        var platform = rig.Runtime.Platform;
        var ads = Network();
        ads.Show(AdType.BannerBottom, AdType.DefaultPlacement);
        rig.Advance(1.1);
        AssertBanner("Ad", "Get it", rightToLeft: false);

        platform.SystemLanguage = Engine.Platform.SystemLanguage.Arabic;
        rig.Frame();
        AssertBanner("إعلان", "احصل عليه", rightToLeft: true);

        platform.SystemLanguage = Engine.Platform.SystemLanguage.English;
        rig.Frame();
        AssertBanner("Ad", "Get it", rightToLeft: false);

        ads.Hide(AdType.BannerBottom);
        platform.SystemLanguage = Engine.Platform.SystemLanguage.Russian;
        rig.Frame();
        platform.SystemLanguage = Engine.Platform.SystemLanguage.Arabic;
        rig.Frame();
        ads.Show(AdType.BannerBottom, AdType.DefaultPlacement);
        rig.Frame();
        AssertBanner("إعلان", "احصل عليه", rightToLeft: true);

        void AssertBanner(string tag, string callToAction, bool rightToLeft)
        {
            var strip = ads.BannerView!;
            Assert.Equal(tag, strip.Require("tag/caption").RequireComponent<Label>().Text);
            Assert.Equal(callToAction, strip.Require("call-to-action").RequireComponent<Label>().Text);
            var (tagAt, art, button) = (strip.Require("tag").CanvasRect, strip.Require("art"), strip.Require("call-to-action").CanvasRect);
            Assert.Equal(rightToLeft, art.RequireComponent<Image>().FlipX);
            Assert.Equal(rightToLeft, tagAt.X > art.CanvasRect.X);
            Assert.Equal(rightToLeft, button.Center.X < Canvas.Width / 2f);
            Assert.Equal(["tag", "art", "call-to-action"], strip.Children.Select(c => c.Name));
        }
    }

    [Fact]
    public void The_bottom_banner_loads_shows_as_a_bottom_strip_hides_and_moves_to_a_banner_view()
    {
        var ads = Network();
        Assert.True(ads.Show(AdType.BannerBottom, AdType.DefaultPlacement));
        rig.Advance(1.1);
        var strip = Assert.IsType<Node>(ads.BannerView);
        Assert.Equal(Canvas.Height, strip.CanvasRect.Bottom);

        ads.Hide(AdType.BannerBottom);
        Assert.Null(ads.BannerView);

        Assert.True(ads.ShowBannerView(400, AdType.CentreGravity, AdType.DefaultPlacement));
        rig.Frame();
        Assert.Equal(400, ads.BannerView!.CanvasRect.Y);

        Assert.False(ads.Show(AdType.BannerLeft));
        ads.Destroy(AdType.Banner);
        Assert.Null(ads.BannerView);
        Assert.Equal([$"banner loaded {(int)LocalAdNetwork.BannerHeight} False", "banner shown", "banner shown"], events.Heard);
        Assert.Contains(rig.Lines, l => l.Contains("left and right banners are not supported", StringComparison.Ordinal));
    }

    [Fact]
    public void The_permission_request_answers_granted_for_both()
    {
        var ads = Network();
        ads.RequestRuntimePermissions(events);
        rig.Frame();

        Assert.Equal(["storage permission 0", "location permission 0"], events.Heard);
    }

    private LocalAdNetwork Network(string settings = "")
    {
        Assert.True(AdsBehaviour.TryParse(settings, out var behaviour, out var error), error);
        var ads = new LocalAdNetwork(rig.Runtime, behaviour);
        ads.SetAutoCache(AdType.Interstitial, false);
        ads.SetAutoCache(AdType.RewardedVideo, false);
        ads.Initialize(Key, AdType.Initialised, true);
        ads.SetBannerCallbacks(events);
        ads.SetInterstitialCallbacks(events);
        ads.SetRewardedVideoCallbacks(events);
        return ads;
    }
}
