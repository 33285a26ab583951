using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Platform.Tests;

/// <summary>A headless runtime on the fixed-step clock, its log, and a temporary folder that goes away with it.</summary>
public sealed class Rig : IDisposable
{
    private readonly TestRuntime rig = new(freshProcess: false);

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public string Root { get; } = Directory.CreateTempSubdirectory("platform-tests-").FullName;

    public IReadOnlyList<LogEntry> Log => rig.Log;

    public IEnumerable<string> Errors => rig.Errors;

    public IEnumerable<string> Lines => rig.Lines;

    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    public string Folder(string name) => Directory.CreateDirectory(Path.Combine(Root, name)).FullName;

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Frame() => Host.RunFrame();

    /// <summary>Runs frames until the condition holds; fails the test when it does not within the simulated time.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 10)
    {
        if (!Host.RunUntil(condition, (int)(seconds / Host.Step)))
        {
            throw new TimeoutException($"The awaited state did not come within {seconds} simulated seconds.");
        }
    }

    /// <summary>Runs frames while work on other threads finishes (processes, file reads), up to a real-time limit.</summary>
    public void RunUntilReal(Func<bool> condition, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
            {
                throw new TimeoutException($"The awaited state did not come within {seconds} s.");
            }

            Thread.Sleep(5);
            Frame();
        }
    }

    /// <summary>The one visible node of that name on the overlay layer or in the scene; null when there is none.</summary>
    public Node? Visible(string name)
    {
        var found = Runtime.DrawRoots.SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.Name == name && n.ActiveInHierarchy).ToList();
        return found.Count switch
        {
            0 => null,
            1 => found[0],
            _ => throw new InvalidOperationException($"{found.Count} visible nodes are named '{name}'."),
        };
    }

    /// <summary>Presses and releases the pointer on the centre of the visible node of that name, as a user would.</summary>
    public void Click(string name)
    {
        var node = Visible(name) ?? throw new InvalidOperationException($"No visible node is named '{name}'.");
        PointerAt(node.CanvasRect.Center);
    }

    public void PointerAt(System.Numerics.Vector2 point)
    {
        Runtime.Input.QueuePointerDown(point);
        Runtime.Input.QueuePointerUp(point);
        Frame();
    }

    public string? TextOf(string name) => Visible(name)?.GetComponent<Label>()?.Text;

    public void Dispose()
    {
        ProcessState.Reset();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A process a test started may still hold a file; the temp folder is cleaned by the system.
        }
    }
}
