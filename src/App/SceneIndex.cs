namespace AddonCatalogue.App;

/// <summary>
/// The build indices of the app's scenes, one name each. The registrations and every load by
/// index use these. The gaps between them are unused build indices.
/// </summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Splash1 = 1;
    public const int Main = 2;
    public const int InstallAddon = 3;
    public const int InstallSkin = 4;
    public const int InstallTexturePack = 5;
    public const int GuideAddon = 11;
    public const int GuideSkin = 16;
    public const int GuideTexturePack = 21;
    public const int RemoteSample = 30;
}
