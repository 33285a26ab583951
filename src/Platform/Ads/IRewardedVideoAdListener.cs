namespace AddonCatalogue.Platform.Ads;

public interface IRewardedVideoAdListener
{
    void onRewardedVideoLoaded(bool isPrecache);

    void onRewardedVideoFailedToLoad();

    void onRewardedVideoShowFailed();

    void onRewardedVideoShown();

    void onRewardedVideoFinished(double amount, string name);

    void onRewardedVideoClosed(bool finished);

    void onRewardedVideoExpired();

    void onRewardedVideoClicked();
}
