using System.Diagnostics;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The headless fixed-step loop, with a check after every frame. Work the program started off
/// the main thread (reads, gallery saves, opener runs) is let finish before time moves on, in
/// frames of no duration, as on a machine whose disk always answers within the frame, and checked
/// once after the last of them; so a seed plays out, and is checked, the same way every time.
/// </summary>
internal sealed class SoakHost(Runtime runtime, Func<bool> busy, Action handOnAnswers, Action afterFrame) : IScriptHost
{
    public static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost host = new(runtime);

    public Runtime Runtime => host.Runtime;

    public long Frames { get; private set; }

    public void RunFrame()
    {
        host.RunFrame();
        Frames++;
        afterFrame();
        Settle();
    }

    public void Wait(double seconds)
    {
        var frames = (long)Math.Ceiling((seconds / host.Step) - 1e-6);
        for (long i = 0; i < frames && !Runtime.Platform.QuitRequested; i++)
        {
            RunFrame();
        }
    }

    public void Screenshot(string path) => throw new InvalidOperationException("Screenshots need a window.");

    private void Settle()
    {
        if (!busy())
        {
            return;
        }

        var clock = Stopwatch.StartNew();
        while (busy())
        {
            if (clock.Elapsed > StallLimit)
            {
                throw new SoakViolation(InvariantKind.Stall, $"work off the main thread (a read, a gallery save or an opener run) has not reported within {StallLimit.TotalSeconds:0} s");
            }

            Thread.Sleep(clock.ElapsedMilliseconds < 2 ? 0 : 1);
            handOnAnswers();
            Runtime.Clock.Advance(0);
            Runtime.RunFrame();
        }

        // Checked once, after the last of them: how many it took depends on the machine.
        afterFrame();
    }
}
