namespace AddonCatalogue.Desktop;

/// <summary>What the program calls itself and how big its window starts.</summary>
public static class AppInfo
{
    public const string Name = App.Scenes.SplashScenes.AppName;

    public const string ExecutableName = "addon-catalogue";

    public const int DefaultWindowWidth = 540;

    public const int DefaultWindowHeight = 960;
}
