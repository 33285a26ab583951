using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.TestSupport;

/// <summary>
/// A runtime on the headless host's fixed step, in a chosen language, with its log captured: what
/// every in-process test drives. A fresh process also puts class-level state back as at start.
/// </summary>
public sealed class TestRuntime
{
    private readonly List<LogEntry> log = [];

    public TestRuntime(SystemLanguage language = SystemLanguage.English, bool freshProcess = true)
    {
        if (freshProcess)
        {
            ProcessState.Reset();
        }

        Runtime = new Runtime(new FrameClock());
        Runtime.Platform.SystemLanguage = language;
        Runtime.Platform.Log.Written += log.Add;
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public IReadOnlyList<LogEntry> Log => log;

    public IEnumerable<string> Lines => log.Select(e => e.Text);

    public IEnumerable<string> Errors => log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);
}
