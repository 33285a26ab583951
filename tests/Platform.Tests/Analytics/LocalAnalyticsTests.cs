using System.Globalization;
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

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("a dangling link")]
    [InlineData("a FIFO")]
    [InlineData("a folder")]
    public void A_journal_that_is_no_regular_file_is_never_written_through(string what)
    {
        var data = rig.Folder("data");
        var journal = Path.Combine(data, LocalAnalytics.JournalFileName);
        var outside = Path.Combine(rig.Root, "outside.txt");
        if (!OddFile.TryMake(what, journal))
        {
            if (what == "a link to a file outside")
            {
                File.WriteAllText(outside, "someone else's file\n");
            }

            File.CreateSymbolicLink(journal, outside);
        }

        var analytics = new LocalAnalytics(rig.Runtime, data);
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);

        Assert.Equal(RecordStatus.Failed, analytics.LogEvent("Start"));
        Assert.Contains(rig.Errors, e => e.Contains("cannot write the journal", StringComparison.Ordinal) && e.Contains("not a regular file", StringComparison.Ordinal));
        Assert.Equal(what == "a link to a file outside" ? "someone else's file\n" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_stays_on_its_own_and_the_reader_skips_it_with_a_log_line()
    {
        var data = rig.Folder("data");
        var journal = Path.Combine(data, LocalAnalytics.JournalFileName);
        File.WriteAllText(journal, "{\"time\":\"2025-03-14T12:00:00Z\",\"clock\":0,\"type\":\"start\"}\n{\"time\":\"2025-03-");
        var analytics = new LocalAnalytics(rig.Runtime, data);
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);
        analytics.LogEvent("Start");

        var records = analytics.ReadJournal();

        Assert.Equal(["start", "start", "event"], records.Select(r => r.GetProperty("type").GetString()));
        Assert.Contains("line 2 of the journal", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_removed_while_running_is_made_again_by_the_next_record()
    {
        var data = rig.Folder("data");
        var analytics = new LocalAnalytics(rig.Runtime, data);
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);
        Directory.Delete(data, recursive: true);

        Assert.Equal(RecordStatus.Recorded, analytics.LogEvent("Start"));
        Assert.Equal(["event"], analytics.ReadJournal().Select(r => r.GetProperty("type").GetString()));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Instances_writing_one_journal_at_once_lose_and_fuse_no_record(int writers)
    {
        const int Records = 300;
        var data = rig.Folder("data");
        using var go = new Barrier(writers);
        var threads = Enumerable.Range(0, writers).Select(w => new Thread(() =>
        {
            var analytics = new LocalAnalytics(new Engine.Runtime(new Engine.FrameClock()), data);
            analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);
            go.SignalAndWait();
            for (var i = 0; i < Records; i++)
            {
                analytics.LogEvent("Tick", [new("writer", w.ToString(CultureInfo.InvariantCulture)), new("n", i.ToString(CultureInfo.InvariantCulture)), new("pad", new string('x', 100 + (i % 900)))], timed: false);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var lines = File.ReadAllText(Path.Combine(data, LocalAnalytics.JournalFileName)).TrimEnd('\n').Split('\n');
        Assert.Equal(writers * (Records + 1), lines.Length);
        var ticks = lines.Select(l => JsonDocument.Parse(l).RootElement).Where(r => r.GetProperty("type").GetString() == "event")
            .Select(r => r.GetProperty("parameters")).GroupBy(p => p.GetProperty("writer").GetString()).ToList();
        Assert.Equal(writers, ticks.Count);
        Assert.All(ticks, g => Assert.Equal(Enumerable.Range(0, Records).Select(i => i.ToString(CultureInfo.InvariantCulture)), g.Select(p => p.GetProperty("n").GetString())));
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
