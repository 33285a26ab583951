namespace AddonCatalogue.Platform.Analytics;

/// <summary>Hears the analytics messaging callbacks; true from a notification callback takes it over.</summary>
public interface IAnalyticsMessagingListener
{
    bool OnNotificationReceived(AnalyticsMessage message);

    bool OnNotificationClicked(AnalyticsMessage message);

    void OnNotificationCancelled(AnalyticsMessage message);

    void OnTokenRefresh(string token);

    void OnNonAnalyticsNotificationReceived(object message);
}
