using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// The window library opens the X input method as it starts, and libX11 then parses the locale's
/// whole compose table (thousands of lines, 10-30 ms of the launch) for typed text the program
/// never takes: it has no text entry. While the window opens the table is read from an empty
/// file; the variable is put back as it was right after, so the programs it starts later (the
/// opener) get the user's own.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Until disposed, a compose table read on Linux comes from an empty file.</summary>
    public static IDisposable Empty() => OperatingSystem.IsLinux() ? new Swap(Marshal.PtrToStringUTF8(GetEnv(Variable))) : NoSwap.Instance;

    /// <summary>The C library's own string, which is not to be freed.</summary>
    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    private sealed class Swap : IDisposable
    {
        private readonly string? before;

        public Swap(string? before)
        {
            this.before = before;
            _ = SetEnv(Variable, "/dev/null", 1);
        }

        public void Dispose() => _ = before is null ? UnsetEnv(Variable) : SetEnv(Variable, before, 1);
    }

    private sealed class NoSwap : IDisposable
    {
        public static readonly NoSwap Instance = new();

        public void Dispose()
        {
        }
    }
}
