namespace AddonCatalogue.Platform.Analytics;

/// <summary>What became of an event the analytics service was asked to record.</summary>
public enum RecordStatus
{
    Recorded,
    Failed,
    AnalyticsDisabled,
    ParamsCountExceeded,
    UniqueCountExceeded,
    LogCountExceeded,
    LoggingDelayed,
}
