using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// The banner: a strip on the network's banners layer, at the bottom or at the height the app
/// asked for. A show before the banner has loaded puts it on screen as soon as it loads.
/// </summary>
internal sealed class BannerSlot(AdContext context, Node banners) : AdSlot("banner", context)
{
    private bool wanted;
    private float? y;

    public IBannerAdListener? Listener { get; set; }

    public override bool CanShow => State == AdSlotState.Loaded;

    /// <summary>The strip while it is on screen.</summary>
    public Node? View => banners.Find(LocalAdNetwork.BannerNodeName) is { ActiveSelf: true } node ? node : null;

    /// <param name="top">Where the strip's top goes; null puts it at the bottom.</param>
    public bool Show(int? top)
    {
        if (Context.Behaviour.ShowFail)
        {
            Context.Log.Info("Ad network: the banner failed to show (showfail=1).");
            return false;
        }

        if (Context.Behaviour.Silent)
        {
            Context.Log.Info("Ad network: the banner was accepted for showing; nothing will be reported (silent=1).");
            return true;
        }

        wanted = true;
        y = top;
        if (State == AdSlotState.Loaded)
        {
            PutOnScreen();
        }
        else if (AutoCache)
        {
            StartLoad();
        }

        return true;
    }

    public void Hide()
    {
        wanted = false;
        banners.Find(LocalAdNetwork.BannerNodeName)?.SetActive(false);
    }

    public override void Destroy()
    {
        wanted = false;
        banners.Find(LocalAdNetwork.BannerNodeName)?.Destroy();
        base.Destroy();
    }

    protected override void OnLoaded()
    {
        Context.Emit(Listener, l => l.onBannerLoaded((int)LocalAdNetwork.BannerHeight, false));
        if (wanted)
        {
            PutOnScreen();
        }
    }

    protected override void OnFailedToLoad() => Context.Emit(Listener, l => l.onBannerFailedToLoad());

    private void PutOnScreen()
    {
        var rect = new Rect(0, y ?? (Canvas.Height - LocalAdNetwork.BannerHeight), Canvas.Width, LocalAdNetwork.BannerHeight);
        var node = banners.Find(LocalAdNetwork.BannerNodeName);
        if (node is null)
        {
            node = BannerStrip.Add(banners, rect, Context, () => Context.Emit(Listener, l => l.onBannerClicked()));
        }
        else if (node.ActiveSelf && node.Rect == rect)
        {
            return;
        }

        node.Rect = rect;
        node.SetActive(true);
        Context.Emit(Listener, l => l.onBannerShown());
    }
}
