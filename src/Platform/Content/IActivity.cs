namespace AddonCatalogue.Platform.Content;

/// <summary>The app's current activity: the window the platform shows it in.</summary>
public interface IActivity
{
    void StartActivity(Intent intent);
}
