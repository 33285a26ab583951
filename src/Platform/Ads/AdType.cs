namespace AddonCatalogue.Platform.Ads;

/// <summary>Ad types as the advertising network numbers them; sets are sums.</summary>
public static class AdType
{
    public const int Interstitial = 3;
    public const int Banner = 4;
    public const int BannerBottom = 8;
    public const int RewardedVideo = 128;
    public const int BannerLeft = 1024;
    public const int BannerRight = 2048;

    /// <summary>Interstitial, banner and rewarded video: the set the app initialises.</summary>
    public const int Initialised = Interstitial + Banner + RewardedVideo;

    public const string DefaultPlacement = "default";
    public const string RewardPlacement = "rewardPlacement";

    /// <summary>Horizontal gravity that centres a banner view.</summary>
    public const int CentreGravity = -2;
}
