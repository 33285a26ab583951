using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace AddonCatalogue.Platform.Files;

/// <summary>
/// Opens files that must be ordinary files: a FIFO, a device or a folder in their place is refused
/// before a byte is read (a FIFO would hang the open, /dev/zero would never end), and so is a
/// link where links are not to be followed. Refusals are <see cref="IOException"/>s whose message
/// says what was found. On Linux this goes through the system calls themselves (opened
/// non-blocking, then looked at through the handle, so nothing can be swapped in between);
/// elsewhere through the same checks made on the path.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Opens a regular file for reading; larger than <paramref name="maxBytes"/> is refused.</summary>
    public static SafeFileHandle OpenRead(string path, long maxBytes = long.MaxValue, bool followLinks = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
        {
            CheckPath(path, followLinks);
            var managed = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            return CheckSize(managed, path, RandomAccess.GetLength(managed), maxBytes);
        }

        var handle = LinuxFiles.Open(path, LinuxFiles.ReadOnly | (followLinks ? 0 : LinuxFiles.NoFollow), 0);
        var (kind, size) = LinuxFiles.Kind(handle, path);
        if (kind != LinuxFiles.RegularKind)
        {
            handle.Dispose();
            throw NotRegular(path, kind);
        }

        return CheckSize(handle, path, size, maxBytes);
    }

    /// <summary>The whole of a regular file, at most <paramref name="maxBytes"/> long.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes, bool followLinks = true)
    {
        using var handle = OpenRead(path, maxBytes, followLinks);
        var bytes = new byte[RandomAccess.GetLength(handle)];
        var done = 0;
        while (done < bytes.Length)
        {
            var read = RandomAccess.Read(handle, bytes.AsSpan(done), done);
            if (read == 0)
            {
                return bytes[..done];
            }

            done += read;
        }

        return bytes;
    }

    /// <summary>
    /// Opens a regular file for writing from its start, made when missing and emptied when there; a
    /// FIFO, a device or a folder in its place is refused at once, without waiting for a reader.
    /// </summary>
    public static SafeFileHandle OpenNew(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
        {
            CheckPath(path, followLinks: true, missingIsFine: true);
            return File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }

        var handle = LinuxFiles.Open(path, LinuxFiles.WriteOnly | LinuxFiles.Create | LinuxFiles.Truncate, 0x1A4);
        var kind = LinuxFiles.Kind(handle, path).Kind;
        if (kind != LinuxFiles.RegularKind)
        {
            handle.Dispose();
            throw NotRegular(path, kind);
        }

        return handle;
    }

    /// <summary>
    /// Appends one record in one write to a regular file that is made when missing and never
    /// followed through a link. Writers in other processes append whole records too, so records
    /// never interleave. A write cut short (a full disk) is cut back off the file before the lock
    /// is let go, so the record is whole or absent. When the file does not end in a line break (a
    /// write cut short by a crash), one goes first, so the damage stays on its own line. Writers of
    /// this program also take a lock on the file for the moment of their write.
    /// </summary>
    public static void AppendLine(string path, ReadOnlySpan<byte> line)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
        {
            CheckPath(path, followLinks: false, missingIsFine: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
            var start = stream.Length;
            try
            {
                stream.Write(line);
            }
            catch (IOException)
            {
                stream.SetLength(start);
                throw;
            }

            return;
        }

        using var handle = LinuxFiles.Open(path, LinuxFiles.ReadWrite | LinuxFiles.Create | LinuxFiles.Append | LinuxFiles.NoFollow, 0x1A4);
        var (kind, size) = LinuxFiles.Kind(handle, path);
        if (kind != LinuxFiles.RegularKind)
        {
            throw NotRegular(path, kind);
        }

        // The lock keeps the look at the last byte and the write together among this program's writers.
        LinuxFiles.LockExclusive(handle, path);
        size = LinuxFiles.Kind(handle, path).Size;
        Span<byte> last = stackalloc byte[1];
        if (size > 0 && RandomAccess.Read(handle, last, size - 1) == 1 && last[0] != (byte)'\n')
        {
            var mended = new byte[line.Length + 1];
            mended[0] = (byte)'\n';
            line.CopyTo(mended.AsSpan(1));
            LinuxFiles.WriteWhole(handle, mended, size, path);
        }
        else
        {
            LinuxFiles.WriteWhole(handle, line, size, path);
        }
    }

    /// <summary>Flushes a regular file (not followed through a link) to disk; a missing file has nothing to flush.</summary>
    public static void FlushToDisk(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            CheckPath(path, followLinks: false);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            stream.Flush(flushToDisk: true);
            return;
        }

        using var handle = LinuxFiles.Open(path, LinuxFiles.WriteOnly | LinuxFiles.NoFollow, 0);
        if (LinuxFiles.Kind(handle, path).Kind == LinuxFiles.RegularKind)
        {
            LinuxFiles.Sync(handle, path);
        }
    }

    /// <summary>
    /// Flushes a folder's entries to disk, so that a file renamed into it is still there after a
    /// power cut. Where folders cannot be flushed (other systems) this does nothing.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsLinux())
        {
            using var handle = LinuxFiles.Open(folder, LinuxFiles.ReadOnly, 0);
            LinuxFiles.Sync(handle, folder);
        }
    }

    private static SafeFileHandle CheckSize(SafeFileHandle handle, string path, long size, long maxBytes)
    {
        if (size > maxBytes)
        {
            handle.Dispose();
            throw new IOException($"'{path}' is larger than the {maxBytes} bytes such a file may have ({size} bytes).");
        }

        return handle;
    }

    private static IOException NotRegular(string path, int kind) => new($"'{path}' is not a regular file ({LinuxFiles.Describe(kind)}).");

    private static void CheckPath(string path, bool followLinks, bool missingIsFine = false)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path))
        {
            if (missingIsFine)
            {
                return;
            }

            throw new FileNotFoundException($"Could not find file '{path}'.", path);
        }

        if (!followLinks && info.LinkTarget is not null)
        {
            throw new IOException($"'{path}' is not a regular file (a link, which is not followed).");
        }

        if (info.Attributes.HasFlag(FileAttributes.Directory))
        {
            throw new IOException($"'{path}' is not a regular file (a folder).");
        }
    }

    /// <summary>The few Linux system calls this needs; struct statx has the same layout on every architecture.</summary>
    private static partial class LinuxFiles
    {
        public const int RegularKind = 0x8000;
        public const int ReadOnly = 0;
        public const int WriteOnly = 1;
        public const int ReadWrite = 2;
        public const int Create = 0x40;
        public const int Truncate = 0x200;
        public const int Append = 0x400;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int EmptyPath = 0x1000;
        private const uint TypeAndSize = 0x1 | 0x200;
        private const int Interrupted = 4;
        private const int NoSuchFile = 2;
        private const int NoSuchDevice = 6;
        private const int Denied = 13;
        private const int NotAFolder = 20;
        private const int IsAFolder = 21;
        private const int TooManyLinks = 40;

        public static int NoFollow { get; } = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

        public static SafeFileHandle Open(string path, int flags, int mode)
        {
            while (true)
            {
                var fd = open(path, flags | NonBlocking | CloseOnExec, mode);
                if (fd >= 0)
                {
                    return new SafeFileHandle(fd, ownsHandle: true);
                }

                var errno = Marshal.GetLastPInvokeError();
                if (errno != Interrupted)
                {
                    throw Failure(errno, path, (flags & NoFollow) != 0);
                }
            }
        }

        public static (int Kind, long Size) Kind(SafeFileHandle handle, string path)
        {
            Span<byte> buffer = stackalloc byte[256];
            if (statx((int)handle.DangerousGetHandle(), string.Empty, EmptyPath, TypeAndSize, ref MemoryMarshal.GetReference(buffer)) != 0)
            {
                throw Failure(Marshal.GetLastPInvokeError(), path, noFollow: false);
            }

            var mode = BitConverter.ToUInt16(buffer[28..30]);
            return (mode & 0xF000, (long)BitConverter.ToUInt64(buffer[40..48]));
        }

        /// <summary>
        /// One write call at the end of a locked file, <paramref name="start"/> long: the record goes
        /// whole, or what went of it is cut off again and the call fails.
        /// </summary>
        public static void WriteWhole(SafeFileHandle handle, ReadOnlySpan<byte> bytes, long start, string path)
        {
            while (true)
            {
                var fd = (int)handle.DangerousGetHandle();
                var written = write(fd, ref MemoryMarshal.GetReference(bytes), (nuint)bytes.Length);
                if (written == bytes.Length)
                {
                    return;
                }

                if (written >= 0)
                {
                    var undone = ftruncate(fd, start) == 0 ? "taken back" : "left in the file";
                    throw new IOException($"Only {written} of {bytes.Length} bytes could be written to '{path}' (the disk may be full); they were {undone}.");
                }

                var errno = Marshal.GetLastPInvokeError();
                if (errno != Interrupted)
                {
                    throw Failure(errno, path, noFollow: false);
                }
            }
        }

        public static void LockExclusive(SafeFileHandle handle, string path)
        {
            while (flock((int)handle.DangerousGetHandle(), 2) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno != Interrupted)
                {
                    throw Failure(errno, path, noFollow: false);
                }
            }
        }

        public static void Sync(SafeFileHandle handle, string path)
        {
            if (fsync((int)handle.DangerousGetHandle()) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();

                // A file system that cannot flush a folder (EINVAL) has nothing to flush.
                if (errno != 22)
                {
                    throw Failure(errno, path, noFollow: false);
                }
            }
        }

        public static string Describe(int kind) => kind switch
        {
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x4000 => "a folder",
            0x6000 => "a block device",
            0xA000 => "a link",
            0xC000 => "a socket",
            _ => "not a file",
        };

        private static Exception Failure(int errno, string path, bool noFollow)
        {
            var text = Marshal.GetPInvokeErrorMessage(errno);
            return errno switch
            {
                NoSuchFile => new FileNotFoundException($"Could not find file '{path}' ({text}).", path),
                NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}' ({text})."),
                Denied => new UnauthorizedAccessException($"Access to the path '{path}' is denied ({text})."),
                TooManyLinks when noFollow => new IOException($"'{path}' is not a regular file (a link, which is not followed)."),
                IsAFolder => new IOException($"'{path}' is not a regular file (a folder)."),
                NoSuchDevice => new IOException($"'{path}' is not a regular file (a FIFO or device)."),
                _ => new IOException($"{text} : '{path}'"),
            };
        }

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags, int mode);

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int statx(int dirfd, string path, int flags, uint mask, ref byte buffer);

        [LibraryImport("libc", SetLastError = true)]
        private static partial nint write(int fd, ref byte buffer, nuint count);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int fsync(int fd);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int ftruncate(int fd, long length);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int flock(int fd, int operation);
    }
}
