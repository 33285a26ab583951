using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Desktop;

/// <summary>
/// Writes the platform log as "I text" and "E text" lines to standard output and, when asked, to a
/// log file that is started afresh on each run.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly TextWriter stdout;
    private readonly StreamWriter? file;

    public LogSink(TextWriter stdout, string? logFile)
    {
        this.stdout = stdout;
        if (logFile is null)
        {
            return;
        }

        try
        {
            file = new StreamWriter(logFile, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--log-file: cannot write '{logFile}': {ex.Message}");
        }
    }

    public void Attach(PlatformLog log) => log.Written += Write;

    public void Dispose() => file?.Dispose();

    private void Write(LogEntry entry)
    {
        var line = (entry.Level == LogLevel.Error ? "E " : "I ") + entry.Text;
        lock (stdout)
        {
            stdout.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
