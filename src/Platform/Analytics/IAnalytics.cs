namespace AddonCatalogue.Platform.Analytics;

/// <summary>The analytics service: start-up, facts, events and the messaging listener.</summary>
public interface IAnalytics
{
    /// <summary>Starts the service with its options and key; the key is never stored or logged.</summary>
    void Start(AnalyticsStartOptions options, string apiKey);

    int AgentVersion { get; }

    string ReleaseVersion { get; }

    void SetReportLocation(bool report);

    /// <summary>Sets one of the predefined user properties (<see cref="AnalyticsUserProperties"/>).</summary>
    void SetUserProperty(string name, string value);

    void SetMessagingListener(IAnalyticsMessagingListener listener);

    RecordStatus LogEvent(string name);

    RecordStatus LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters, bool timed);

    void EndTimedEvent(string name);
}
