using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop;

/// <summary>
/// The Windows build is a windowed program, which Windows starts without a console, so none opens
/// beside the app from Explorer or Start. Started from a terminal, it attaches to that terminal's
/// console, where its usage, version and log then go; output sent to a file or a pipe stays there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    /// <summary>Before the first use of the console; from Explorer there is no terminal, and the output goes nowhere.</summary>
    public static void AttachToTerminal()
    {
        if (!OperatingSystem.IsWindows() || IsOpen(StandardOutput) || IsOpen(StandardError))
        {
            return;
        }

        AttachConsole(ParentProcess);
    }

    private static bool IsOpen(int stream)
    {
        var handle = GetStdHandle(stream);
        return handle != 0 && handle != -1;
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);
}
