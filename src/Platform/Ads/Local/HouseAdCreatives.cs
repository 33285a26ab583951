using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The catalogue's own pictures that the house ads are made of, as sprite paths in the assets folder.</summary>
public static class HouseAdCreatives
{
    public static readonly IReadOnlyList<string> Interstitials =
        ["images/ad-interstitial-1.png", "images/ad-interstitial-2.png", "images/ad-interstitial-3.png"];

    public static readonly IReadOnlyList<string> VideoFrames =
        ["images/ad-video-1.png", "images/ad-video-2.png", "images/ad-video-3.png", "images/ad-video-4.png"];

    public const string Banner = "images/ad-banner.png";

    /// <summary>Where the banner's art, 1080 x 150, has its blank button.</summary>
    public static readonly Rect BannerButton = new(760, 33, 280, 84);

    /// <summary>Where an interstitial card's art, fitted into the card by its height, has its blank button.</summary>
    public static readonly Rect InterstitialButton = new(167, 1113, 566, 132);

    public static IEnumerable<string> All => [.. Interstitials, .. VideoFrames, Banner];
}
