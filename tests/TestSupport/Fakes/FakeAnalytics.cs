using AddonCatalogue.Platform.Analytics;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Records every call in order; the record statuses it answers are set by the test.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    public List<string> Calls { get; } = [];

    public AnalyticsStartOptions? Options { get; private set; }

    public string? Key { get; private set; }

    public IReadOnlyList<KeyValuePair<string, string>>? Parameters { get; private set; }

    public IAnalyticsMessagingListener? Listener { get; private set; }

    public RecordStatus PlainStatus { get; set; } = RecordStatus.Recorded;

    public RecordStatus TimedStatus { get; set; } = RecordStatus.Recorded;

    public int AgentVersion { get; set; } = 7;

    public string ReleaseVersion { get; set; } = "7.1.0";

    int IAnalytics.AgentVersion
    {
        get
        {
            Calls.Add("AgentVersion");
            return AgentVersion;
        }
    }

    string IAnalytics.ReleaseVersion
    {
        get
        {
            Calls.Add("ReleaseVersion");
            return ReleaseVersion;
        }
    }

    public void Start(AnalyticsStartOptions options, string apiKey)
    {
        Calls.Add("Start");
        Options = options;
        Key = apiKey;
    }

    public void SetReportLocation(bool report) => Calls.Add($"SetReportLocation {report}");

    public void SetUserProperty(string name, string value) => Calls.Add($"SetUserProperty {name}={value}");

    public void SetMessagingListener(IAnalyticsMessagingListener listener)
    {
        Calls.Add("SetMessagingListener");
        Listener = listener;
    }

    public RecordStatus LogEvent(string name)
    {
        Calls.Add($"LogEvent {name}");
        return PlainStatus;
    }

    public RecordStatus LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters, bool timed)
    {
        Calls.Add($"LogEvent {name} timed={timed}");
        Parameters = [.. parameters];
        return TimedStatus;
    }

    public void EndTimedEvent(string name) => Calls.Add($"EndTimedEvent {name}");
}
