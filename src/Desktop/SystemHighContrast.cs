using System.Runtime.InteropServices;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>
/// The system's own high-contrast setting, read once at start: on Windows the accessibility
/// setting, elsewhere a GTK theme named for high contrast. What cannot be read counts as off, with
/// a log line.
/// </summary>
internal static partial class SystemHighContrast
{
    private const uint GetHighContrast = 0x0042;
    private const uint HighContrastOn = 0x1;

    public static bool Read(PlatformLog log) =>
        OperatingSystem.IsWindows() ? ReadWindows(log) : IsHighContrastTheme(Environment.GetEnvironmentVariable("GTK_THEME"));

    public static bool IsHighContrastTheme(string? gtkTheme) =>
        gtkTheme is not null && gtkTheme.Contains("HighContrast", StringComparison.OrdinalIgnoreCase);

    private static bool ReadWindows(PlatformLog log)
    {
        var setting = new HighContrastSetting { Size = (uint)Marshal.SizeOf<HighContrastSetting>() };
        string reason;
        try
        {
            if (SystemParametersInfoW(GetHighContrast, setting.Size, ref setting, 0))
            {
                return (setting.Flags & HighContrastOn) != 0;
            }

            reason = $"error {Marshal.GetLastPInvokeError()}";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = ex.Message;
        }

        log.Error($"The system's high-contrast setting was not read ({reason}); it counts as off.");
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct HighContrastSetting
    {
        public uint Size;
        public uint Flags;
        public nint DefaultScheme;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint size, ref HighContrastSetting setting, uint update);
}
