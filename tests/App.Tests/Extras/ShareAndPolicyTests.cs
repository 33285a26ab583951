using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Content;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class ShareAndPolicyTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Arabic)]
    public void Sharing_twice_opens_two_choosers_titled_share_with_the_store_link_alone(SystemLanguage language)
    {
        var harness = new ExtrasHarness(language);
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
            Assert.Equal("Share", chooser.Extras[Intent.EXTRA_TITLE]);
            var send = Assert.IsType<Intent>(chooser.Extras[Intent.EXTRA_INTENT]);
            Assert.Equal(Intent.ACTION_SEND, send.Action);
            Assert.Equal("text/plain", send.Type);
            var extra = Assert.Single(send.Extras);
            Assert.Equal(Intent.EXTRA_TEXT, extra.Key);
            Assert.Equal("market://details?id=" + AppId, extra.Value);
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
