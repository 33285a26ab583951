using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Skins;

/// <summary>Skin export; this part holds the saves that wait for a finished rewarded video.</summary>
public sealed partial class SaveSkin : Component
{
    public static bool isSkin1;
    public static bool isSkin2;
    public static bool isSkin3;
    public static bool isSkin4;
    public static bool isSkin5;

    static SaveSkin() => ProcessState.Register(() =>
    {
        isSkin1 = false;
        isSkin2 = false;
        isSkin3 = false;
        isSkin4 = false;
        isSkin5 = false;
    });
}
