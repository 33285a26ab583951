using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Extras;

/// <summary>When a screen's Back key acts: on Android, in the Windows editor and on the desktop.</summary>
internal static class BackKey
{
    /// <summary>
    /// The key went down this frame, no overlay took it, and the screen was not brought up in this
    /// same frame (by another screen's Back key).
    /// </summary>
    internal static bool Pressed(Runtime runtime, long activatedInFrame) =>
        runtime.Platform.PlatformKind is PlatformKind.Android or PlatformKind.WindowsEditor or PlatformKind.Desktop
        && runtime.Input.GetKeyDown(Key.Back)
        && activatedInFrame != runtime.FrameCount;
}
