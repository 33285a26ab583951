namespace AddonCatalogue.Engine;

/// <summary>Runs the frame loop without a window on a fixed step, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public const double DefaultStep = 1.0 / 60.0;

    public HeadlessHost(Runtime runtime, double step = DefaultStep)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Step = step;
    }

    public Runtime Runtime { get; }

    public double Step { get; }

    /// <summary>
    /// When set, each frame first waits (up to <see cref="BackgroundLimit"/> of real time) for the
    /// runtime's tracked background work, so that reads, writes and helper programs take no simulated
    /// time: a run then sees the same outcomes however fast the machine is.
    /// </summary>
    public bool AwaitBackground { get; init; }

    public TimeSpan BackgroundLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>One frame, one step of time later.</summary>
    public void RunFrame()
    {
        if (AwaitBackground)
        {
            Runtime.WaitForBackground(BackgroundLimit);
        }

        Runtime.Clock.Advance(Step);
        Runtime.RunFrame();
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of simulated time hold.</summary>
    public void Advance(double seconds)
    {
        var frames = (long)Math.Ceiling((seconds / Step) - 1e-6);
        for (long i = 0; i < frames && !Runtime.Platform.QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; tells whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }
}
