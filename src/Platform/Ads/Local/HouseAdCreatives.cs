namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The catalogue's own pictures that the house ads are made of, as sprite paths in the assets folder.</summary>
public static class HouseAdCreatives
{
    public static readonly IReadOnlyList<string> Interstitials =
        ["images/ad-interstitial-1.png", "images/ad-interstitial-2.png", "images/ad-interstitial-3.png"];

    public static readonly IReadOnlyList<string> VideoFrames =
        ["images/ad-video-1.png", "images/ad-video-2.png", "images/ad-video-3.png", "images/ad-video-4.png"];

    public const string Banner = "images/ad-banner.png";

    public static readonly IReadOnlyList<string> AddonPictures =
        ["images/addon-1.png", "images/addon-2.png", "images/addon-3.png", "images/addon-4.png"];

    public static IEnumerable<string> All => [.. Interstitials, .. VideoFrames, Banner, .. AddonPictures];
}
