using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Analytics;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// Starts the analytics service once per load, records the start-up facts and two events, and
/// hands it a listener that writes its messaging callbacks to the log.
/// </summary>
public sealed class AnalyticsStart : Component
{
    internal const string StartEvent = "AppStarted";
    internal const string RegisteredEvent = "UserRegistered";
    internal const string ProviderName = "Catalogue Journal";

    /// <summary>A secret: handed to the service, never logged.</summary>
    public string ANALYTICS_API_KEY = AppBuildSettings.AnalyticsKey;

    protected override void OnFirstRun()
    {
        var analytics = Runtime.Services.Get<IAnalytics>();
        var log = Runtime.Platform.Log;
        log.AddSecret(ANALYTICS_API_KEY);

        analytics.Start(new AnalyticsStartOptions(CaptureUncaughtExceptions: true, LogEnabled: true, LogLevel: 2, Messaging: true), ANALYTICS_API_KEY);
        log.Info("AgentVersion: " + analytics.AgentVersion.ToString(CultureInfo.InvariantCulture));
        log.Info("ReleaseVersion: " + analytics.ReleaseVersion);
        analytics.SetReportLocation(true);
        analytics.SetUserProperty(AnalyticsUserProperties.RegisteredUser, "True");
        analytics.SetMessagingListener(new MyMessagingListener());

        var startStatus = analytics.LogEvent(StartEvent);
        log.Info(StartEvent + " event status: " + startStatus);

        List<KeyValuePair<string, string>> parameters =
        [
            new("Author", ProviderName),
            new("Status", "Registered"),
        ];
        var registeredStatus = analytics.LogEvent(RegisteredEvent, parameters, timed: true);
        log.Info(RegisteredEvent + " event with parameters timed status: " + registeredStatus);
        analytics.EndTimedEvent(RegisteredEvent);
    }

    /// <summary>Writes the messaging callbacks to the log and never takes a notification over.</summary>
    public sealed class MyMessagingListener : IAnalyticsMessagingListener
    {
        public bool OnNotificationReceived(AnalyticsMessage message)
        {
            Write("Notification received: " + message.Title);
            return false;
        }

        public bool OnNotificationClicked(AnalyticsMessage message)
        {
            Write("Notification clicked: " + message.Title);
            return false;
        }

        public void OnNotificationCancelled(AnalyticsMessage message) => Write("Notification cancelled: " + message.Title);

        public void OnTokenRefresh(string token) => Write("Token refreshed: " + token);

        public void OnNonAnalyticsNotificationReceived(object message) => Write("A notification from another source arrived.");

        private static void Write(string line) => Runtime.Current?.Platform.Log.Info(line);
    }
}
