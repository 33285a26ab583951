namespace AddonCatalogue.E2E.Tests;

/// <summary>Launch to home: splash scenes, consent in or out of the GDPR zone, the splash routine, the banner.</summary>
public sealed class StartupFlowTests
{
    private const string Banner = "overlay/ad-banners/ad-banner";
    private const string Form = "overlay/consent-form";

    [Fact]
    public void InTheGdprZoneTheFormIsAskedAndHomeFollows15SecondsAfterItCloses()
    {
        using var run = FlowRun.Headless("launch-gdpr");

        Assert.Equal(0, run.Dump("splash-0").Scene);
        Assert.Equal(1, run.Dump("splash-1").Scene);
        var startUp = run.Dump("start-up");
        Assert.Equal((2, "s1"), (startUp.Scene, startUp.Panel));
        var form = run.Dump("form");
        Assert.True(form.IsVisible(Form), "the consent form is up");
        Assert.Equal("s1", form.Panel);
        var beforeHome = run.Dump("before-home");
        Assert.Equal("s1", beforeHome.Panel);
        Assert.False(beforeHome.IsVisible(Form));
        Assert.Equal("s2", run.Dump("home").Panel);
        var banner = run.Dump("banner");
        Assert.Equal("s2", banner.Panel);
        Assert.True(banner.IsVisible(Banner), "the bottom banner is up");

        LogAssert.InOrder(
            run.Result.Log,
            "ConsentFormListener - onConsentFormLoaded",
            "ConsentFormListener - onConsentFormOpened",
            "ConsentFormListener - onConsentFormClosed, consentStatus - PERSONALIZED",
            "onInterstitialLoaded",
            "onRewardedVideoLoaded",
            "onBannerLoaded",
            "onBannerShown");
        Assert.StartsWith("onConsentInfoUpdated", run.Result.Log.Single(l => l.StartsWith("onConsentInfo", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.DoesNotContain("InterstitialCache", run.Result.Log);
    }

    [Fact]
    public void OutsideAnyZoneThereIsNoFormAndHomeFollows14SecondsAfterTheDecision()
    {
        using var run = FlowRun.Headless("launch-none");

        var dumps = new[] { "start-up", "before-home", "home", "banner" }.Select(run.Dump).ToList();
        Assert.All(dumps, d => Assert.False(d.IsVisible(Form)));
        Assert.Equal(["s1", "s1", "s2", "s2"], dumps.Select(d => d.Panel));
        Assert.True(dumps[^1].IsVisible(Banner), "the bottom banner is up");

        LogAssert.InOrder(
            run.Result.Log,
            "InterstitialCache",
            "onInterstitialLoaded",
            "onRewardedVideoLoaded",
            "onBannerLoaded",
            "onBannerShown");
        Assert.DoesNotContain(run.Result.Log, l => l.StartsWith("ConsentFormListener", StringComparison.Ordinal));
    }
}
