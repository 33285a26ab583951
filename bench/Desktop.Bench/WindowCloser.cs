using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// What a window manager's close button sends: WM_DELETE_WINDOW, as a client message to the top
/// window of a process (found by its _NET_WM_PID), on the display in DISPLAY.
/// </summary>
internal static partial class WindowCloser
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>Sends the close to the process's window; false while it has no window yet.</summary>
    public static bool Close(int pid)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("cannot open the X display in DISPLAY");
        }

        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
            if (WindowOf(display, pidAtom, pid) is not { } window)
            {
                return false;
            }

            var message = new XClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
                Data1 = 0,
            };
            XSendEvent(display, window, 0, 0, ref message);
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static unsafe nuint? WindowOf(nint display, nuint pidAtom, int pid)
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = ((nuint*)children)[i];
                if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, 0, out _, out var format, out var items, out _, out var data) != 0 || data == 0)
                {
                    continue;
                }

                var owner = format == 32 && items == 1 ? (long)*(nint*)data : -1;
                XFree(data);
                if (owner == pid)
                {
                    return window;
                }
            }

            return null;
        }
        finally
        {
            if (children != 0)
            {
                XFree(children);
            }
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XClientMessageEvent e);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    /// <summary>XClientMessageEvent as Xlib lays it out on 64-bit Linux, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Data0;

        [FieldOffset(64)]
        public nint Data1;
    }
}
