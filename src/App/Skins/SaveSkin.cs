using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Gallery;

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

    /// <summary>
    /// Hears how each run of an export routine (<c>save1</c>..<c>save6</c>) ended, once per run: the
    /// gallery's own result when it reports, or a failure when the packaged image could not be read.
    /// The shell's reward dispatch sets it to learn when to show its toast; null means nobody listens.
    /// </summary>
    public Action<GallerySaveResult>? SaveReported { get; set; }
}
