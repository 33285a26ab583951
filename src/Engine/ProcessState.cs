namespace AddonCatalogue.Engine;

/// <summary>
/// Class-level state lasts for the whole process. Every class that holds some registers a reset
/// here, so a test can start each case as from a fresh process.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset that puts the caller's class-level fields back to their start values.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Puts every class-level field back as at process start.</summary>
    public static void Reset()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }

        Runtime.ClearCurrent();
    }
}
