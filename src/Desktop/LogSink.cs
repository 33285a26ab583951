using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Desktop;

/// <summary>
/// Writes the platform log as "I text" and "E text" lines to standard output and, when asked, to a
/// log file that is started afresh on each run (a regular file only: a FIFO, a device or a folder
/// is refused before the run starts). An output that cannot be written (closed, on a
/// full disk) drops its lines from then on, says so once on standard error, and the program goes on.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly TextWriter stderr;
    private readonly Lock writing = new();
    private readonly string? logFile;
    private TextWriter? stdout;
    private StreamWriter? file;

    public LogSink(TextWriter stdout, TextWriter stderr, string? logFile)
    {
        this.stdout = stdout;
        this.stderr = stderr;
        this.logFile = logFile;
        if (logFile is null)
        {
            return;
        }

        try
        {
            file = new StreamWriter(new FileStream(RegularFile.OpenNew(logFile), FileAccess.Write)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--log-file: cannot write '{logFile}': {ex.Message}");
        }
    }

    public void Attach(PlatformLog log) => log.Written += Write;

    public void Dispose()
    {
        lock (writing)
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception ex) when (WriteFailed(ex))
            {
                Dropped($"the log file '{logFile}'", ex);
            }

            file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = (entry.Level == LogLevel.Error ? "E " : "I ") + entry.Text;
        lock (writing)
        {
            if (stdout is not null && !TryWrite(stdout, line, "standard output"))
            {
                stdout = null;
            }

            if (file is not null && !TryWrite(file, line, $"the log file '{logFile}'"))
            {
                TryClose(file);
                file = null;
            }
        }
    }

    private bool TryWrite(TextWriter writer, string line, string what)
    {
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (Exception ex) when (WriteFailed(ex))
        {
            Dropped(what, ex);
            return false;
        }
    }

    /// <summary>A write that failed; a file grown past the size its file system or the process allows fails as an argument out of range.</summary>
    private static bool WriteFailed(Exception ex) => ex is IOException or ObjectDisposedException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    private void Dropped(string what, Exception ex)
    {
        try
        {
            stderr.WriteLine($"{AppInfo.ExecutableName}: the log cannot be written to {what} ({ex.Message}); its lines are dropped from now on.");
        }
        catch (Exception again) when (again is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Standard error is gone too: there is nobody left to tell.
        }
    }

    private static void TryClose(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception ex) when (WriteFailed(ex))
        {
            // Its last buffered line is the one that failed.
        }
    }
}
