using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// The shell's state: what outlives one main scene, and the state of the scene on show
/// (<see cref="Scene"/>). The runtime keeps it, so a main scene loaded again finds what outlives
/// it, and a fresh process starts without it.
/// </summary>
internal sealed class ShellSession
{
    /// <summary>The parts' state of the latest main scene; a main scene begins its own, so one loaded again starts afresh.</summary>
    public ShellSceneState Scene { get; private set; } = new();

    /// <summary>The ad network has been initialised in this process.</summary>
    public bool NetworkStarted { get; set; }

    /// <summary>An interstitial was asked for and has not yet closed, failed or timed out.</summary>
    public bool InterstitialUp { get; set; }

    /// <summary>An interstitial was asked for and the network has not yet reported it shown.</summary>
    public bool InterstitialPending { get; set; }

    /// <summary>Counts interstitial requests, so a time-out can tell whether its request is still the latest.</summary>
    public int InterstitialRequests { get; set; }

    /// <summary>Counts the moves between panels, so a move still waiting for its interstitial knows when a newer one replaced it.</summary>
    public int Moves { get; set; }

    /// <summary>The add-ons a finished rewarded video paid for, each until it has been handed over.</summary>
    public HashSet<int> UnlockedAddons { get; } = [];

    /// <summary>A main scene's controller begins its parts' state.</summary>
    public ShellSceneState BeginScene() => Scene = new ShellSceneState();

    /// <summary>The session of this runtime, begun on first use.</summary>
    public static ShellSession Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Find<ShellSession>() is { } session)
        {
            return session;
        }

        session = new ShellSession();
        runtime.Services.Set(session);
        return session;
    }
}
