using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// Keeps the game-controller libraries that the window library loads on Windows for the life of
/// the process. Closing the window unloads them again, and wine's ones run a thread of their own
/// that can still be inside the library when it is unloaded: under a heavily loaded machine the
/// program then crashed at quit. Kept loaded, they go only with the process, after its threads.
/// </summary>
internal static partial class InputLibraries
{
    private const uint Pin = 0x1;

    // Every controller library the window library may load; only those it did are kept.
    private static readonly string[] Names = ["xinput1_4.dll", "xinput1_3.dll", "xinput9_1_0.dll", "xinput1_2.dll", "xinput1_1.dll", "dinput8.dll"];

    /// <summary>Call once the window is open, while its libraries are loaded.</summary>
    internal static void Keep()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var name in Names)
        {
            GetModuleHandleExW(Pin, name, out _);
        }
    }

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetModuleHandleExW(uint flags, string name, out nint module);
}
