namespace AddonCatalogue.Platform.Ads;

public interface IInterstitialAdListener
{
    void onInterstitialLoaded(bool isPrecache);

    void onInterstitialFailedToLoad();

    void onInterstitialShowFailed();

    void onInterstitialShown();

    void onInterstitialClosed();

    void onInterstitialClicked();

    void onInterstitialExpired();
}
