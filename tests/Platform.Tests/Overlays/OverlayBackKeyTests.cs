using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent.Local;
using AddonCatalogue.Platform.Share.Local;
using AddonCatalogue.Platform.Tests.Ads;
using AddonCatalogue.Platform.Tests.Consent;

namespace AddonCatalogue.Platform.Tests.Overlays;

/// <summary>An open overlay takes the Back key: the screen beneath never sees the press.</summary>
public sealed class OverlayBackKeyTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly Rig rig = new();
    private readonly AdEvents ads;
    private readonly ConsentEvents consent;
    private Poller page = null!;

    public OverlayBackKeyTests()
    {
        ads = new AdEvents(rig.MainThread);
        consent = new ConsentEvents(rig.MainThread);
        rig.Runtime.Scenes.Register(0, "page", root => page = root.AddChild("page").AddComponent<Poller>());
        rig.Runtime.Start(0);
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("interstitial", LocalAdNetwork.InterstitialNodeName, false, "interstitial closed")]
    [InlineData("video", LocalAdNetwork.RewardedVideoNodeName, false, "video closed False")]
    [InlineData("finished video", LocalAdNetwork.RewardedVideoNodeName, false, "video closed True")]
    [InlineData("share", LocalShareSheet.NodeName, false, null)]
    [InlineData("consent", ConsentDialog.NodeName, true, null)]
    public void The_Back_key_closes_the_overlay_as_its_close_would_or_is_ignored_by_the_consent_form(string overlay, string node, bool stays, string? heard)
    {
        Open(overlay);
        Assert.NotNull(rig.Visible(node));
        var before = ads.Heard.Count;

        Press();

        Assert.Equal(stays, rig.Visible(node) is not null);
        Assert.Equal(heard is null ? [] : [heard], ads.Heard.Skip(before));
        Assert.Equal(0, page.Presses);

        if (!stays)
        {
            Press();
            Assert.Equal(1, page.Presses);
        }
    }

    private void Open(string overlay)
    {
        switch (overlay)
        {
            case "share":
                new LocalShareSheet(rig.Runtime, new InMemoryClipboard()).Share("link", "text/plain", "Share");
                break;
            case "consent":
                var manager = new LocalConsentManager(rig.Runtime, rig.Folder("data"), region: "DE");
                manager.RequestConsentInfoUpdate(Key, consent);
                rig.Advance(0.6);
                var form = manager.CreateFormBuilder().WithListener(consent).Build()!;
                form.Load();
                rig.Advance(0.6);
                form.ShowAsDialog();
                break;
            default:
                var network = new LocalAdNetwork(rig.Runtime, AdsBehaviour.Default);
                network.SetAutoCache(AdType.Interstitial | AdType.RewardedVideo, false);
                network.Initialize(Key, AdType.Initialised, true);
                network.SetInterstitialCallbacks(ads);
                network.SetRewardedVideoCallbacks(ads);
                var type = overlay == "interstitial" ? AdType.Interstitial : AdType.RewardedVideo;
                network.Cache(type);
                rig.Advance(1.1);
                network.Show(type);
                rig.Advance(overlay == "finished video" ? AdsBehaviour.Default.VideoSeconds + 0.2 : 0.1);
                break;
        }

        rig.Frame();
    }

    /// <summary>One Back-key press and release, and a frame for what it posts.</summary>
    private void Press()
    {
        rig.Runtime.Input.QueueKeyDown(Engine.Input.Key.Back);
        rig.Frame();
        rig.Runtime.Input.QueueKeyUp(Engine.Input.Key.Back);
        rig.Frame();
    }

    /// <summary>A screen's own Back key, as the app's screens poll it.</summary>
    private sealed class Poller : Component, ITickHandler
    {
        public int Presses { get; private set; }

        void ITickHandler.OnTick()
        {
            if (Runtime.Input.GetKeyDown(Engine.Input.Key.Back))
            {
                Presses++;
            }
        }
    }
}
