/*
 * Tests the AnalyticsStart component against a fake analytics service. The Start helper registers
 * the fake, loads a scene holding the component and returns both the harness and the fake, so the
 * start-up calls have already happened when a test looks at them. The tests then check the order
 * of those calls, the log lines they produce, the masking of the key, and the listener the
 * component handed to the service.
 */
using AddonCatalogue.App.Extras;
using AddonCatalogue.Platform.Analytics;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class AnalyticsStartTests
{
    [Fact]
    public void The_key_is_the_build_setting_from_construction()
    {
        Assert.Equal(AppBuildSettings.AnalyticsKey, new AnalyticsStart().ANALYTICS_API_KEY);
    }

    [Fact]
    public void First_run_starts_the_service_and_records_the_start_up_in_order()
    {
        var (harness, analytics) = Start();

        // The whole sequence is compared, so an added, missing or reordered call fails. The timed
        // UserRegistered event must be logged before it is ended.
        Assert.Equal(
        [
            "Start",
            "AgentVersion",
            "ReleaseVersion",
            "SetReportLocation True",
            "SetUserProperty RegisteredUser=True",
            "SetMessagingListener",
            "LogEvent AppStarted",
            "LogEvent UserRegistered timed=True",
            "EndTimedEvent UserRegistered",
        ],
            analytics.Calls);
        Assert.Equal(new AnalyticsStartOptions(CaptureUncaughtExceptions: true, LogEnabled: true, LogLevel: 2, Messaging: true), analytics.Options);
        Assert.Equal(AppBuildSettings.AnalyticsKey, analytics.Key);
        Assert.IsType<AnalyticsStart.MyMessagingListener>(analytics.Listener);
        Assert.Equal(
            [new("Author", "Catalogue Journal"), new("Status", "Registered")],
            analytics.Parameters!);
        // The plain event reports Recorded and the timed one Failed, because Start gives the fake
        // a failing TimedStatus. The differing values show that each line logs its own event's
        // status.
        Assert.Equal(
        [
            "AgentVersion: 7",
            "ReleaseVersion: 7.1.0",
            "AppStarted event status: Recorded",
            "UserRegistered event with parameters timed status: Failed",
        ],
            harness.InfoLines);
    }

    [Fact]
    public void The_key_never_reaches_the_log_even_when_the_service_echoes_it()
    {
        // Makes the service return the key inside its version text; only the key is to be
        // replaced, so "build " remains in the logged line.
        var (harness, _) = Start(a => a.ReleaseVersion = "build " + AppBuildSettings.AnalyticsKey);

        Assert.Contains("ReleaseVersion: build [redacted]", harness.InfoLines);
        Assert.DoesNotContain(harness.Log, e => e.Text.Contains(AppBuildSettings.AnalyticsKey, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Weekend sale")]
    public void Listener_logs_each_callback_with_its_prefix_and_never_takes_a_notification_over(string title)
    {
        var (harness, analytics) = Start();
        var listener = analytics.Listener!;
        var message = new AnalyticsMessage(title, "body");
        // Start-up has already logged lines, so their count is taken here and skipped in the
        // comparison below.
        var before = harness.InfoLines.Count();

        // Returning false from both callbacks tells the service that the app has not handled the
        // notification itself.
        Assert.False(listener.OnNotificationReceived(message));
        Assert.False(listener.OnNotificationClicked(message));
        listener.OnNotificationCancelled(message);
        listener.OnTokenRefresh("token-1");
        listener.OnNonAnalyticsNotificationReceived(new object());

        Assert.Equal(
        [
            "Notification received: " + title,
            "Notification clicked: " + title,
            "Notification cancelled: " + title,
            "Token refreshed: token-1",
            "A notification from another source arrived.",
        ],
            harness.InfoLines.Skip(before));
    }

    private static (ExtrasHarness Harness, FakeAnalytics Analytics) Start(Action<FakeAnalytics>? arrange = null)
    {
        var harness = new ExtrasHarness();
        var analytics = new FakeAnalytics { TimedStatus = RecordStatus.Failed };
        // The fake must be arranged and registered before the scene loads, because the component
        // calls the service during that load and its first frame.
        arrange?.Invoke(analytics);
        harness.Runtime.Services.Set<IAnalytics>(analytics);
        harness.Load(root => root.AddComponent<AnalyticsStart>());
        return (harness, analytics);
    }
}
