namespace AddonCatalogue.Engine.Platform;

/// <summary>Where the program runs. <see cref="Desktop"/> is this program's device platform.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    WindowsEditor,
    Other,
}
