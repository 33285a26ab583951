using System.Globalization;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.Platform.Tests.Ads;

/// <summary>Hears every ad event as a short text and checks that each arrives on the main thread.</summary>
public sealed class AdEvents(int mainThread) : IBannerAdListener, IInterstitialAdListener, IRewardedVideoAdListener, IPermissionGrantedListener
{
    public List<string> Heard { get; } = [];

    public bool AllOnMainThread { get; private set; } = true;

    public void onBannerLoaded(int height, bool isPrecache) => Add($"banner loaded {height} {isPrecache}");

    public void onBannerFailedToLoad() => Add("banner failed to load");

    public void onBannerShown() => Add("banner shown");

    public void onBannerClicked() => Add("banner clicked");

    public void onBannerExpired() => Add("banner expired");

    public void onInterstitialLoaded(bool isPrecache) => Add($"interstitial loaded {isPrecache}");

    public void onInterstitialFailedToLoad() => Add("interstitial failed to load");

    public void onInterstitialShowFailed() => Add("interstitial show failed");

    public void onInterstitialShown() => Add("interstitial shown");

    public void onInterstitialClosed() => Add("interstitial closed");

    public void onInterstitialClicked() => Add("interstitial clicked");

    public void onInterstitialExpired() => Add("interstitial expired");

    public void onRewardedVideoLoaded(bool isPrecache) => Add($"video loaded {isPrecache}");

    public void onRewardedVideoFailedToLoad() => Add("video failed to load");

    public void onRewardedVideoShowFailed() => Add("video show failed");

    public void onRewardedVideoShown() => Add("video shown");

    public void onRewardedVideoFinished(double amount, string name) => Add(string.Create(CultureInfo.InvariantCulture, $"video finished {amount} {name}"));

    public void onRewardedVideoClosed(bool finished) => Add($"video closed {finished}");

    public void onRewardedVideoExpired() => Add("video expired");

    public void onRewardedVideoClicked() => Add("video clicked");

    public void writeExternalStorageResponse(int result) => Add($"storage permission {result}");

    public void accessCoarseLocationResponse(int result) => Add($"location permission {result}");

    private void Add(string text)
    {
        AllOnMainThread &= Environment.CurrentManagedThreadId == mainThread;
        Heard.Add(text);
    }
}
