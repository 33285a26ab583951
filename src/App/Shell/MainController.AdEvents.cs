using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Shell;

/// <summary>Rewarded videos and the answers of the ad network.</summary>
public sealed partial class MainController
{
    public void showRewardedVideo()
    {
        if (AdNetwork.CanShow(AdType.RewardedVideo, AdType.RewardPlacement))
        {
            AdNetwork.Show(AdType.RewardedVideo, AdType.RewardPlacement);
        }
    }

    public void writeExternalStorageResponse(int result) =>
        Runtime.Platform.Log.Info(result == 0
            ? "WRITE_EXTERNAL_STORAGE permission granted"
            : "WRITE_EXTERNAL_STORAGE permission grant refused");

    public void accessCoarseLocationResponse(int result) =>
        Runtime.Platform.Log.Info(result == 0
            ? "ACCESS_COARSE_LOCATION permission granted"
            : "ACCESS_COARSE_LOCATION permission grant refused");
}
