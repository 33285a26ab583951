namespace AddonCatalogue.Desktop;

/// <summary>What the program calls itself and how big its window starts.</summary>
public static class AppInfo
{
    public const string Name = "Add-ons for Minecraft";

    public const string ExecutableName = "addon-catalogue";

    public const int DefaultWindowWidth = 540;

    public const int DefaultWindowHeight = 960;
}
