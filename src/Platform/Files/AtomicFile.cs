using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace AddonCatalogue.Platform.Files;

/// <summary>
/// Whole-file writes that readers see complete or not at all: the content goes to a temporary
/// file in the same folder, is flushed to disk (unless the caller says the file need not be
/// durable) and then renamed over the target, and the folder is flushed after the rename. When anything fails the temporary file is removed
/// and the old file stays as it was.
/// </summary>
public static partial class AtomicFile
{
    private const int MaxNameInTempFile = 180;
    private static readonly TimeSpan UnownedLeftoverAge = TimeSpan.FromHours(1);

    // A file's time comes from a coarse clock and a process's start from the boot clock: a writer
    // that began just before its write may look as if it began after it.
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(1);

    /// <summary>This process as the writer its temporary files name: its id and when it started.</summary>
    private static readonly Lazy<string> Writer = new(() =>
        string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessId}-{StartOf(Environment.ProcessId) ?? 0}"));

    /// <summary>Writes (or replaces) the file with the body; failures propagate after the clean-up.</summary>
    /// <param name="durable">
    /// Flush the content to disk before the rename, so that it survives a power loss. Without it
    /// the write is just as atomic for the running system, but after a power cut the file may be
    /// older or empty: only for files that can be made again from others.
    /// </param>
    public static void Write(string path, ReadBody body, bool durable = true)
    {
        ArgumentNullException.ThrowIfNull(body);
        var target = Path.GetFullPath(path);
        var temp = TempPath(target);
        try
        {
            body.CopyToNewFile(temp);
            if (durable)
            {
                RegularFile.FlushToDisk(temp);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException && ex.Message.Contains(temp, StringComparison.Ordinal))
        {
            TryDelete(temp);
            throw NamingTarget(ex, temp, target);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        Rename(temp, target);
        if (durable)
        {
            RegularFile.FlushFolder(Path.GetDirectoryName(target)!);
        }
    }

    /// <summary>Writes (or replaces) the file with whatever <paramref name="writeContent"/> puts into the stream.</summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        ArgumentNullException.ThrowIfNull(writeContent);
        var target = Path.GetFullPath(path);
        Rename(WriteTemp(target, writeContent, 0, durable: true), target);
        RegularFile.FlushFolder(Path.GetDirectoryName(target)!);
    }

    /// <summary>
    /// Writes the file only when no file of that name exists; false when one does (even one that
    /// appeared while writing). Other failures propagate after the clean-up.
    /// </summary>
    public static bool TryWriteNew(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var target = Path.GetFullPath(path);
        if (File.Exists(target) || Directory.Exists(target))
        {
            return false;
        }

        var temp = WriteTemp(target, stream => stream.Write(bytes), bytes.Length, durable: true);
        try
        {
            File.Move(temp, target, overwrite: false);
        }
        catch (IOException) when (File.Exists(target))
        {
            TryDelete(temp);
            return false;
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        // The new name itself is on disk too: a picture reported saved survives a power cut.
        RegularFile.FlushFolder(Path.GetDirectoryName(target)!);
        return true;
    }

    /// <summary>True for the temporary files this class makes, so listings can tell them apart.</summary>
    public static bool IsTemporary(string fileName) =>
        fileName.StartsWith('.') && fileName.EndsWith(".tmp", StringComparison.Ordinal);

    /// <summary>
    /// Removes the temporary files of this class that a killed process left in the folder. A file
    /// names its writer by process id and start time, so a file of a writer that no longer runs
    /// goes even when its id now belongs to another process; a live writer's file (another instance
    /// on the same folder) stays. Of the older shapes, a file naming only an id goes when no process
    /// of that id started before the file was last written, and an unowned one once it is an hour
    /// old. Returns how many went; a folder that cannot be listed, or a file that cannot be
    /// removed, is left as it is.
    /// </summary>
    public static int SweepLeftovers(string folder)
    {
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, ".*.tmp").ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        var removed = 0;
        foreach (var file in files)
        {
            var match = Leftover().Match(Path.GetFileName(file));
            if (!match.Success)
            {
                continue;
            }

            var pid = match.Groups["pid"].Success ? int.Parse(match.Groups["pid"].ValueSpan, CultureInfo.InvariantCulture) : (int?)null;
            var stale = (pid, match.Groups["start"]) switch
            {
                (null, _) => File.GetLastWriteTimeUtc(file) < DateTime.UtcNow - UnownedLeftoverAge,
                ({ } id, { Success: true } start) => StartOf(id)?.ToString(CultureInfo.InvariantCulture) != start.Value,
                ({ } id, _) => !(StartedAt(id) <= File.GetLastWriteTimeUtc(file) + ClockSlack),
            };
            if (stale && TryDelete(file))
            {
                removed++;
            }
        }

        return removed;
    }

    /// <summary>
    /// With the size known the file's blocks are reserved up front (a full disk fails before any
    /// byte is written) and the content goes to the file in one call, past the stream's buffer.
    /// </summary>
    private static string WriteTemp(string target, Action<Stream> writeContent, long size, bool durable)
    {
        var temp = TempPath(target);
        try
        {
            using var stream = new FileStream(temp, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
                BufferSize = size > 0 ? 0 : 4096,
                PreallocationSize = size,
            });
            writeContent(stream);
            stream.Flush(flushToDisk: durable);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException && ex.Message.Contains(temp, StringComparison.Ordinal))
        {
            TryDelete(temp);
            throw NamingTarget(ex, temp, target);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        return temp;
    }

    /// <summary>A fresh name beside the target, hidden, naming this process and marked as temporary.</summary>
    private static string TempPath(string target)
    {
        var folder = Path.GetDirectoryName(target)
            ?? throw new ArgumentException("The path names no file in a folder.", nameof(target));
        var name = Path.GetFileName(target);
        if (name.Length == 0)
        {
            throw new ArgumentException("The path names no file.", nameof(target));
        }

        if (name.Length > MaxNameInTempFile)
        {
            name = name[..MaxNameInTempFile];
        }

        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $".{name}.{Writer.Value}-{Guid.NewGuid():N}.tmp"));
    }

    private static void Rename(string temp, string target)
    {
        try
        {
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The same failure told of the file that was asked for: the temporary file is gone by the time
    /// anyone reads the message.
    /// </summary>
    private static Exception NamingTarget(Exception ex, string temp, string target)
    {
        var message = ex.Message.Replace(temp, target, StringComparison.Ordinal);
        return ex switch
        {
            DirectoryNotFoundException => new DirectoryNotFoundException(message, ex),
            PathTooLongException => new PathTooLongException(message, ex),
            UnauthorizedAccessException => new UnauthorizedAccessException(message, ex),
            _ => new IOException(message, ex),
        };
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            // Nothing more can be done; the name marks it as temporary.
        }
        catch (UnauthorizedAccessException)
        {
            // Same as above.
        }

        return false;
    }

    /// <summary>
    /// When the process of this id started, in a form that tells two processes of one id apart and
    /// reads the same from any process: on Linux the clock ticks from boot to its start; null when
    /// no such process runs.
    /// </summary>
    internal static long? StartOf(int pid)
    {
        if (!OperatingSystem.IsLinux())
        {
            return StartedAt(pid)?.Ticks;
        }

        try
        {
            // The name in brackets may hold blanks and brackets itself: the fields counted are after the last one.
            var stat = File.ReadAllText($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return fields.Length > 19 && long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>When the process of this id started, in UTC; null when no such process runs.</summary>
    private static DateTime? StartedAt(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited ? null : process.StartTime.ToUniversalTime();
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>".name.PID-START-GUID.tmp", or the older ".name.PID-GUID.tmp" and ".name.GUID.tmp" that named less of their writer.</summary>
    [GeneratedRegex(@"^\..+\.(?:(?<pid>[0-9]{1,9})-(?:(?<start>[0-9]{1,20})-)?)?[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex Leftover();
}
