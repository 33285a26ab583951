using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.App.Skins;

/// <summary>
/// The skin pages' saves to the gallery, in the shared ad alternation, with a toast that follows
/// the gallery's outcome; also the home of the saves that wait for a finished rewarded video.
/// </summary>
public sealed partial class SaveSkin : Component
{
    public Label toast = null!;

    /// <summary>Only asked to show an interstitial; a controller of its own, never started, until the scene sets one.</summary>
    public MainController ad = new();

    public static bool isSkin1;
    public static bool isSkin2;
    public static bool isSkin3;
    public static bool isSkin4;
    public static bool isSkin5;

    // The waiting saves of the skins after the fifth, which have no fixed flag.
    private static readonly HashSet<int> FurtherPending = [];

    static SaveSkin() => ProcessState.Register(() =>
    {
        FurtherPending.Clear();
        isSkin1 = false;
        isSkin2 = false;
        isSkin3 = false;
        isSkin4 = false;
        isSkin5 = false;
    });

    /// <summary>Marks or clears the save of skin <paramref name="skin"/> that waits for a rewarded video: <c>isSkin1</c>..<c>isSkin5</c> for the first five.</summary>
    public static void SetPending(int skin, bool waiting)
    {
        switch (skin)
        {
            case 1:
                isSkin1 = waiting;
                break;
            case 2:
                isSkin2 = waiting;
                break;
            case 3:
                isSkin3 = waiting;
                break;
            case 4:
                isSkin4 = waiting;
                break;
            case 5:
                isSkin5 = waiting;
                break;
            case > 5 when waiting:
                FurtherPending.Add(skin);
                break;
            case > 5:
                FurtherPending.Remove(skin);
                break;
        }
    }

    /// <summary>Whether the save of skin <paramref name="skin"/> waits for a rewarded video.</summary>
    public static bool IsPending(int skin) => skin switch
    {
        1 => isSkin1,
        2 => isSkin2,
        3 => isSkin3,
        4 => isSkin4,
        5 => isSkin5,
        _ => FurtherPending.Contains(skin),
    };

    /// <summary>
    /// Hears how each run of an export routine (<c>save1</c>..<c>save6</c>) ended, once per run: the
    /// gallery's own result when it reports, or a failure when the packaged image could not be read.
    /// The shell's reward dispatch sets it to learn when to show its toast; null means nobody listens.
    /// </summary>
    public Action<GallerySaveResult>? SaveReported { get; set; }
}
