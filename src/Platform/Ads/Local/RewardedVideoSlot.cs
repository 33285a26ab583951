using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The rewarded video: finished only when played to its end, and closed in every case.</summary>
internal sealed class RewardedVideoSlot(AdContext context, Node screens) : ScreenAdSlot("rewarded video", context, screens)
{
    public IRewardedVideoAdListener? Listener { get; set; }

    protected override Node BuildView() =>
        RewardedVideoScreen.Build(
            Context,
            () => Context.Emit(Listener, l => l.onRewardedVideoClicked()),
            () => Context.Emit(Listener, l => l.onRewardedVideoFinished(LocalAdNetwork.RewardAmount, LocalAdNetwork.RewardName)),
            Closed);

    protected override void OnLoaded() => Context.Emit(Listener, l => l.onRewardedVideoLoaded(false));

    protected override void OnFailedToLoad() => Context.Emit(Listener, l => l.onRewardedVideoFailedToLoad());

    protected override void OnShowFailed() => Context.Emit(Listener, l => l.onRewardedVideoShowFailed());

    protected override void OnShown() => Context.Emit(Listener, l => l.onRewardedVideoShown());

    protected override void OnClosed(bool finished) => Context.Emit(Listener, l => l.onRewardedVideoClosed(finished));
}
