using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>The platform log as the program's sink writes it ("I text", "E text"), across launches.</summary>
public sealed class LogRecorder(int? keepLast = null)
{
    private readonly Queue<string> lines = new();

    public event Action<string>? LineWritten;

    public IReadOnlyCollection<string> Lines => lines;

    public long Count { get; private set; }

    public void Attach(PlatformLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Written += entry => Add((entry.Level == LogLevel.Error ? "E " : "I ") + entry.Text);
    }

    public bool Has(string prefix) => lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private void Add(string line)
    {
        Count++;
        lines.Enqueue(line);
        if (keepLast is { } keep && lines.Count > keep)
        {
            lines.Dequeue();
        }

        LineWritten?.Invoke(line);
    }
}
