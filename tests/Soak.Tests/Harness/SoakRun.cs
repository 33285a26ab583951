using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The program under one set of faults, from launch, driven one user action at a time, with the
/// invariants checked after every frame and every action. A relaunch, or the program quitting,
/// opens it again on the same folders. Throws <see cref="SoakViolation"/> at the first broken promise.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int DumpEvery = 25;

    private readonly SoakWorld world;
    private readonly Invariants invariants;
    private SoakSession session;
    private double earlierSeconds;
    private long earlierFrames;

    public SoakRun(SoakFaults faults, string? fullDiskMount = null, int? keepLogLines = 400)
    {
        world = new SoakWorld(faults, fullDiskMount);
        Log = new LogRecorder(keepLogLines);
        invariants = new Invariants(world, Log);
        session = Launch();
    }

    public LogRecorder Log { get; }

    public SoakWorld World => world;

    public Runtime Runtime => session.Runtime;

    public Platform.LocalPlatform Layers => session.Layers;

    public int Actions { get; private set; }

    /// <summary>Actions whose target was not there any more (in a shortened replay), done as nothing.</summary>
    public int Skipped { get; private set; }

    public int Launches { get; private set; }

    public long Checks => invariants.Checks;

    public long Frames => earlierFrames + session.Host.Frames;

    public double SimulatedSeconds => earlierSeconds + session.Runtime.Clock.Time;

    public void Execute(SoakAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Actions++;
        if (action.Command is { } command)
        {
            try
            {
                new ScriptRunner(session.Host, "soak").Run([command]);
            }
            catch (UsageException)
            {
                Skipped++;
            }
        }
        else
        {
            Relaunch();
        }

        if (session.Platform.QuitRequested)
        {
            Relaunch();
        }

        invariants.AfterAction(session, quiescent: action is SoakAction.Wait, dump: Actions % DumpEvery == 0);
    }

    /// <summary>One frame, checked like every other.</summary>
    public void RunFrame() => session.Host.RunFrame();

    /// <summary>Runs script lines (as in a --script file) against the program.</summary>
    public void Script(string lines)
    {
        foreach (var command in ScriptParser.Parse(lines, world.Root, headless: true))
        {
            new ScriptRunner(session.Host, "matrix").Run([command]);
            invariants.AfterAction(session, quiescent: command is ScriptCommand.Wait, dump: false);
        }
    }

    public void Dispose()
    {
        session.Dispose();
        world.Dispose();
    }

    private void Relaunch()
    {
        earlierSeconds += session.Runtime.Clock.Time;
        earlierFrames += session.Host.Frames;
        session.Dispose();
        session = Launch();
    }

    private SoakSession Launch()
    {
        Launches++;
        var launched = new SoakSession(world, Log, invariants.AfterFrame);
        invariants.Launched(launched);
        return launched;
    }
}
