using System.Text.Json;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Analytics.Local;

namespace AddonCatalogue.Platform.Tests.Analytics;

public sealed class LocalAnalyticsTests : IDisposable
{
    private const string Key = "DEVKEY0000000000TEST";

    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_start_up_is_journalled_line_by_line_in_order_without_the_key()
    {
        var analytics = new LocalAnalytics(rig.Runtime, rig.Folder("data"), new FixedTime(new DateTimeOffset(2025, 3, 14, 12, 0, 0, TimeSpan.Zero)));
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);
        analytics.SetReportLocation(true);
        analytics.SetUserProperty(AnalyticsUserProperties.RegisteredUser, "True");
        analytics.SetMessagingListener(new Listener());
        var plain = analytics.LogEvent("Start");
        var timed = analytics.LogEvent("Registered", [new("Author", "Local journal"), new("Status", "Registered")], timed: true);
        analytics.EndTimedEvent("Registered");
        rig.Runtime.Platform.Log.Info("AgentVersion with " + Key);

        Assert.Equal(RecordStatus.Recorded, plain);
        Assert.Equal(RecordStatus.Recorded, timed);
        var text = File.ReadAllText(analytics.JournalPath);
        Assert.DoesNotContain(Key, text, StringComparison.Ordinal);
        Assert.DoesNotContain(rig.Lines, l => l.Contains(Key, StringComparison.Ordinal));
        var lines = text.TrimEnd('\n').Split('\n').Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(
            ["start", "reportLocation", "userProperty", "messagingListener", "event", "event", "endTimedEvent"],
            lines.Select(l => l.GetProperty("type").GetString()));
        Assert.Equal(2, lines[0].GetProperty("logLevel").GetInt32());
        Assert.Equal("True", lines[2].GetProperty("value").GetString());
        Assert.False(lines[4].GetProperty("timed").GetBoolean());
        Assert.True(lines[5].GetProperty("timed").GetBoolean());
        Assert.Equal(["Author", "Status"], lines[5].GetProperty("parameters").EnumerateObject().Select(p => p.Name));
        Assert.Equal("Registered", lines[6].GetProperty("name").GetString());
        Assert.Equal(0, lines[6].GetProperty("seconds").GetDouble());
    }

    [Fact]
    public void A_journal_that_cannot_be_written_fails_the_record_without_an_exception()
    {
        var blocked = Path.Combine(rig.Root, "blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var analytics = new LocalAnalytics(rig.Runtime, blocked);
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);

        Assert.Equal(RecordStatus.Failed, analytics.LogEvent("Start"));
        Assert.Contains(rig.Errors, e => e.Contains("cannot write the journal", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_before_start_up_are_not_recorded()
    {
        var analytics = new LocalAnalytics(rig.Runtime, rig.Folder("data"));

        Assert.Equal(RecordStatus.Failed, analytics.LogEvent("Start"));
        Assert.False(File.Exists(analytics.JournalPath));
    }

    [Fact]
    public void The_messaging_listener_hears_each_delivery_on_the_main_thread()
    {
        var analytics = new LocalAnalytics(rig.Runtime, rig.Folder("data"));
        var listener = new Listener();
        analytics.SetMessagingListener(listener);
        var message = new AnalyticsMessage("Hello", "Body");
        analytics.DeliverNotificationReceived(message);
        analytics.DeliverNotificationClicked(message);
        analytics.DeliverNotificationCancelled(message);
        analytics.DeliverTokenRefresh("token-1");
        analytics.DeliverNonAnalyticsNotification(new object());
        Assert.Empty(listener.Heard);

        rig.Frame();

        Assert.Equal(["received Hello", "clicked Hello", "cancelled Hello", "token token-1", "foreign"], listener.Heard);
        Assert.All(listener.Threads, t => Assert.Equal(rig.MainThread, t));
    }

    private sealed class Listener : IAnalyticsMessagingListener
    {
        public List<string> Heard { get; } = [];

        public List<int> Threads { get; } = [];

        public bool OnNotificationReceived(AnalyticsMessage message) => Add("received " + message.Title, false);

        public bool OnNotificationClicked(AnalyticsMessage message) => Add("clicked " + message.Title, false);

        public void OnNotificationCancelled(AnalyticsMessage message) => Add("cancelled " + message.Title, false);

        public void OnTokenRefresh(string token) => Add("token " + token, false);

        public void OnNonAnalyticsNotificationReceived(object message) => Add("foreign", false);

        private bool Add(string text, bool result)
        {
            Heard.Add(text);
            Threads.Add(Environment.CurrentManagedThreadId);
            return result;
        }
    }
}
