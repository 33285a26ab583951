using System.Runtime.InteropServices;

namespace AddonCatalogue.TestSupport;

/// <summary>
/// For the tests of the process collection: no file of this process may grow past a number of bytes
/// while this lives. A write that crosses the limit is cut short there, as on a disk that fills
/// mid-write, and the next one fails with "File too large". The limit and the signal the system
/// sends are both put back afterwards.
/// </summary>
public sealed partial class FileSizeLimit : IDisposable
{
    private const int FileSizeResource = 1;
    private const int FileSizeSignal = 25;
    private static readonly nint Ignore = 1;

    private readonly Limit before;
    private readonly nint handler;

    public FileSizeLimit(long bytes)
    {
        Assert.True(OperatingSystem.IsLinux(), "file size limits are set here for Linux only");
        Assert.Equal(0, getrlimit(FileSizeResource, out before));
        handler = signal(FileSizeSignal, Ignore);
        var limit = before with { Soft = (ulong)bytes };
        Assert.Equal(0, setrlimit(FileSizeResource, in limit));
    }

    public void Dispose()
    {
        _ = setrlimit(FileSizeResource, in before);
        _ = signal(FileSizeSignal, handler);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Soft, ulong Hard);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrlimit(int resource, out Limit limit);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setrlimit(int resource, in Limit limit);

    [LibraryImport("libc")]
    private static partial nint signal(int signal, nint handler);
}
