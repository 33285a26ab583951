namespace AddonCatalogue.Platform.Analytics;

/// <summary>The start-up options of the analytics service.</summary>
public sealed record AnalyticsStartOptions(bool CaptureUncaughtExceptions, bool LogEnabled, int LogLevel, bool Messaging);
