using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Content;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class ShareAndPolicyTests
{
    /// <summary>(platform, language) -> the link shared alone and the chooser's title: a desktop cannot open the store's own form, so it shares the store's web page.</summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, SystemLanguage.English, "https://play.google.com/store/apps/details?id=" + AppId, "Share")]
    [InlineData(PlatformKind.Desktop, SystemLanguage.Russian, "https://play.google.com/store/apps/details?id=" + AppId, "Поделиться")]
    [InlineData(PlatformKind.Desktop, SystemLanguage.Arabic, "https://play.google.com/store/apps/details?id=" + AppId, "مشاركة")]
    [InlineData(PlatformKind.Desktop, SystemLanguage.Spanish, "https://play.google.com/store/apps/details?id=" + AppId, "Compartir")]
    [InlineData(PlatformKind.Desktop, SystemLanguage.Portuguese, "https://play.google.com/store/apps/details?id=" + AppId, "Compartilhar")]
    [InlineData(PlatformKind.Android, SystemLanguage.English, "market://details?id=" + AppId, "Share")]
    [InlineData(PlatformKind.Android, SystemLanguage.Russian, "market://details?id=" + AppId, "Поделиться")]
    public void Sharing_twice_opens_two_choosers_titled_in_the_language_with_the_store_link_alone(PlatformKind platform, SystemLanguage language, string link, string title)
    {
        var harness = new ExtrasHarness(language);
        harness.Runtime.Platform.PlatformKind = platform;
        var activity = new FakeActivity();
        harness.Runtime.Services.Set<INativeBridge>(new FakeNativeBridge { Activity = activity });
        Share share = null!;
        harness.Load(root => share = root.AddComponent<Share>());

        share.OnShareClicked();
        share.OnShareClicked();

        Assert.Equal(2, activity.Started.Count);
        Assert.All(activity.Started, chooser =>
        {
            Assert.Equal(Intent.ACTION_CHOOSER, chooser.Action);
            Assert.Equal(title, chooser.Extras[Intent.EXTRA_TITLE]);
            var send = Assert.IsType<Intent>(chooser.Extras[Intent.EXTRA_INTENT]);
            Assert.Equal(Intent.ACTION_SEND, send.Action);
            Assert.Equal("text/plain", send.Type);
            var extra = Assert.Single(send.Extras);
            Assert.Equal(Intent.EXTRA_TEXT, extra.Key);
            Assert.Equal(link, extra.Value);
        });
    }

    [Fact]
    public void A_share_without_a_current_activity_is_logged_and_the_program_goes_on()
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Services.Set<INativeBridge>(FakeNativeBridge.WithoutActivity);
        var button = harness.Load(root => AddButton(root, "home-share").OnClick(root.AddComponent<Share>().OnShareClicked))
            .Require("home-share").RequireComponent<Engine.Ui.Button>();

        button.Click();
        harness.Host.RunFrame();

        Assert.Contains(harness.Log, e => e.Level == LogLevel.Error && e.Text.Contains("current activity", StringComparison.Ordinal));
    }

    [Fact]
    public void Policy_opens_exactly_the_catalogue_address()
    {
        var harness = new ExtrasHarness();
        OpenPolicy policy = null!;
        harness.Load(root => policy = root.AddComponent<OpenPolicy>());

        policy.Click();

        Assert.Equal([morxentolnedfor.privacyPolicyURL], harness.Opener.Opened);
    }
}
