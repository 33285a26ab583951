namespace AddonCatalogue.Platform.Analytics;

/// <summary>A notification delivered through the analytics messaging channel.</summary>
public sealed record AnalyticsMessage(string Title, string Body);
