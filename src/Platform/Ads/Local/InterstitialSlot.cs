using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The interstitial: a card of the next house creative, in turn, closed by the user.</summary>
internal sealed class InterstitialSlot(AdContext context, Node screens) : ScreenAdSlot("interstitial", context, screens)
{
    private int creative;

    public IInterstitialAdListener? Listener { get; set; }

    protected override Node BuildView() =>
        InterstitialCard.Build(
            Context,
            HouseAdCreatives.Interstitials[creative++ % HouseAdCreatives.Interstitials.Count],
            () => Context.Emit(Listener, l => l.onInterstitialClicked()),
            () => Closed(finished: false));

    protected override void OnLoaded() => Context.Emit(Listener, l => l.onInterstitialLoaded(false));

    protected override void OnFailedToLoad() => Context.Emit(Listener, l => l.onInterstitialFailedToLoad());

    protected override void OnShowFailed() => Context.Emit(Listener, l => l.onInterstitialShowFailed());

    protected override void OnShown() => Context.Emit(Listener, l => l.onInterstitialShown());

    protected override void OnClosed(bool finished) => Context.Emit(Listener, l => l.onInterstitialClosed());
}
