namespace AddonCatalogue.Engine;

/// <summary>
/// The time the frame loop runs on. Hosts advance it: the window from real time,
/// the headless host by a fixed step.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Scaled seconds since the clock started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of the last frame.</summary>
    public double DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds of the last frame, whatever the time scale.</summary>
    public double UnscaledDeltaTime { get; private set; }

    public double TimeScale { get; set; } = 1.0;

    public void Advance(double realSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(realSeconds);
        UnscaledTime += realSeconds;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        Time += DeltaTime;
    }
}
