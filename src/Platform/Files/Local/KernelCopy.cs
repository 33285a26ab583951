using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// Copies one open file into another inside the kernel: copy_file_range on Linux (which clones
/// where the file system can), sendfile where that is refused (older kernels, between some file
/// systems), and a buffered stream copy elsewhere or where neither works. No byte passes through
/// managed memory on the kernel paths.
/// </summary>
internal static partial class KernelCopy
{
    /// <summary>The most one call moves; the kernel may move less.</summary>
    private const int Piece = 64 * 1024 * 1024;
    private const int BufferBytes = 1024 * 1024;

    private const int Interrupted = 4;
    private const int BadHandle = 9;
    private const int CrossDevice = 18;
    private const int Invalid = 22;
    private const int NotPermitted = 1;
    private const int NoSystemCall = 38;
    private const int NotSupported = 95;

    /// <summary>Copies <paramref name="length"/> bytes from the start of <paramref name="source"/> to the start of <paramref name="target"/>; returns the bytes copied (fewer when the source ended early).</summary>
    public static long Copy(SafeFileHandle source, SafeFileHandle target, long length, string targetPath)
    {
        if (OperatingSystem.IsLinux())
        {
            if (Kernel(source, target, length, targetPath, sendfile: false) is { } ranged)
            {
                return ranged;
            }

            if (Kernel(source, target, length, targetPath, sendfile: true) is { } sent)
            {
                return sent;
            }
        }

        return Buffered(source, target, length);
    }

    /// <summary>The copy by one system call; null when the call is refused before anything was copied.</summary>
    private static long? Kernel(SafeFileHandle source, SafeFileHandle target, long length, string targetPath, bool sendfile)
    {
        long done = 0;
        while (done < length)
        {
            var inOffset = done;
            var outOffset = done;
            var count = (nuint)Math.Min(Piece, length - done);
            var moved = sendfile
                ? SendFile(target, source, ref inOffset, count)
                : CopyFileRange(source, ref inOffset, target, ref outOffset, count, 0);
            if (moved > 0)
            {
                done += moved;
                continue;
            }

            if (moved == 0)
            {
                break;
            }

            var errno = Marshal.GetLastPInvokeError();
            if (errno == Interrupted)
            {
                continue;
            }

            if (done == 0 && errno is NoSystemCall or CrossDevice or Invalid or NotSupported or NotPermitted or BadHandle)
            {
                return null;
            }

            throw new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{targetPath}'");
        }

        return done;
    }

    private static long Buffered(SafeFileHandle source, SafeFileHandle target, long length)
    {
        var buffer = new byte[Math.Min(BufferBytes, Math.Max(1, length))];
        long done = 0;
        while (done < length)
        {
            var read = RandomAccess.Read(source, buffer.AsSpan(0, (int)Math.Min(buffer.Length, length - done)), done);
            if (read == 0)
            {
                break;
            }

            RandomAccess.Write(target, buffer.AsSpan(0, read), done);
            done += read;
        }

        return done;
    }

    [LibraryImport("libc", EntryPoint = "copy_file_range", SetLastError = true)]
    private static partial nint CopyFileRange(SafeFileHandle input, ref long inputOffset, SafeFileHandle output, ref long outputOffset, nuint count, uint flags);

    [LibraryImport("libc", EntryPoint = "sendfile", SetLastError = true)]
    private static partial nint SendFile(SafeFileHandle output, SafeFileHandle input, ref long inputOffset, nuint count);
}
