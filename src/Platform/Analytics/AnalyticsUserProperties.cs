namespace AddonCatalogue.Platform.Analytics;

/// <summary>The predefined user properties.</summary>
public static class AnalyticsUserProperties
{
    public const string RegisteredUser = "RegisteredUser";
}
