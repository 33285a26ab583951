using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using AddonCatalogue.Engine.Platform;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// The window's mouse button presses and releases as the window system delivers them, in order.
/// raylib keeps only each button's state at the end of a poll, so a press and release that both
/// come between two frames (a quick touchpad tap, synthetic or remote input) would be lost. The
/// handler is put in front of raylib's on the window raylib opened and passes every event on, so
/// raylib's own state stays as before. Without a way in (another platform, a library without its
/// symbol table) the host goes on polling.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    /// <summary>The button the left of the mouse is, in the window system's numbering.</summary>
    internal const int Left = 0;

    /// <summary>The side button browsers take as Back.</summary>
    internal const int Back = 3;

    private const int WindowProcedure = -4;
    private const uint LeftDown = 0x0201;
    private const uint LeftUp = 0x0202;
    private const uint SideDown = 0x020B;
    private const uint SideUp = 0x020C;
    private const int FirstSideButton = 1;

    private static readonly List<(int Button, bool Down, Vector2 Position)> Pending = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibHandler;
    private static nint previousProcedure;
    private static Task<nint>? locating;

    /// <summary>The handler is in place: presses and releases come from <see cref="Take"/>.</summary>
    internal static bool Attached { get; private set; }

    /// <summary>
    /// Starts finding the window library's function that sets the handler, off the main thread:
    /// reading its symbol table would otherwise hold up the first frame. Call once raylib is loaded.
    /// </summary>
    internal static void Prepare()
    {
        if (OperatingSystem.IsLinux())
        {
            locating = Task.Run(LocateSetter);
        }
    }

    /// <summary>Puts the handler in front of raylib's on the window it has just opened; tells the log when it cannot.</summary>
    internal static void Attach(PlatformLog log)
    {
        Pending.Clear();
        try
        {
            Attached = OperatingSystem.IsWindows() ? AttachWindows() : OperatingSystem.IsLinux() && AttachLinux((locating ?? Task.Run(LocateSetter)).GetAwaiter().GetResult());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException or IndexOutOfRangeException or FormatException)
        {
            log.Info("Quick clicks between two frames are not seen on this system (" + ex.Message + ")");
            return;
        }

        if (!Attached)
        {
            log.Info("Quick clicks between two frames are not seen on this system: its window library gives no way in");
        }
    }

    /// <summary>The presses and releases since the last call, oldest first, at the pointer's place in window units.</summary>
    internal static (int Button, bool Down, Vector2 Position)[] Take()
    {
        var taken = Pending.ToArray();
        Pending.Clear();
        return taken;
    }

    private static void Note(int button, bool down) => Pending.Add((button, down, Raylib.GetMousePosition()));

    /// <summary>raylib's window library is linked into it unexported; its full symbol table still names the function that sets the handler.</summary>
    private static nint LocateSetter()
    {
        const string Anchor = "GetWindowHandle";
        const string SetHandler = "glfwSetMouseButtonCallback";
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (MappedFile(anchor) is not { } path)
        {
            return 0;
        }

        var symbols = ElfSymbols.Functions(path, [Anchor, SetHandler]);
        return symbols.TryGetValue(Anchor, out var anchorOffset) && symbols.TryGetValue(SetHandler, out var setOffset)
            ? anchor - (nint)anchorOffset + (nint)setOffset
            : 0;
    }

    private static bool AttachLinux(nint setter)
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (setter == 0 || window == 0)
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
        var own = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
        var previous = set(window, own);
        if (previous != own)
        {
            raylibHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        }

        return true;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6
                && ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture) <= at
                && at < ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            {
                return fields[5].Trim();
            }
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibHandler != null)
        {
            raylibHandler(window, button, action, mods);
        }

        if (action is 0 or 1)
        {
            Note(button, action == 1);
        }
    }

    private static bool AttachWindows()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return false;
        }

        var own = (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&OnMessage;
        var previous = SetWindowLongPtrW(window, WindowProcedure, own);
        if (previous != own && previous != 0)
        {
            previousProcedure = previous;
        }

        return previousProcedure != 0;
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nuint wParam, nint lParam)
    {
        var result = CallWindowProcW(previousProcedure, window, message, wParam, lParam);
        switch (message)
        {
            case LeftDown or LeftUp:
                Note(Left, message == LeftDown);
                break;
            case (SideDown or SideUp) when ((wParam >> 16) & 0xFFFF) == FirstSideButton:
                Note(Back, message == SideDown);
                break;
        }

        return result;
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nuint wParam, nint lParam);
}
