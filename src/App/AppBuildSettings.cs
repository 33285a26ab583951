using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App;

/// <summary>The app's build settings; each comes from an MSBuild property of the same name.</summary>
public static class AppBuildSettings
{
    /// <summary>The ad network's application key: 48 lower-case hexadecimal characters. A secret.</summary>
    public static string AdNetworkKey => Require("AdNetworkKey");

    /// <summary>The analytics application key: 20 upper-case letters and digits. A secret.</summary>
    public static string AnalyticsKey => Require("AnalyticsKey");

    public static string PrivacyPolicyUrl => Require("PrivacyPolicyUrl");

    /// <summary>The https address of the GIF picture the remote sample downloads.</summary>
    public static string SampleDownloadUrl => Require("SampleDownloadUrl");

    private static string Require(string key) => BuildSettings.Require(key, typeof(AppBuildSettings).Assembly);
}
