using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>What the slots and views of one network share: the runtime, the behaviour, one sequence of fill draws, and the settings.</summary>
internal sealed class AdContext(Runtime runtime, AdsBehaviour behaviour, int seed, AdSettingsJournal journal)
{
    private readonly Random random = new(behaviour.Seed ?? seed);

    public Runtime Runtime { get; } = runtime;

    public AdsBehaviour Behaviour { get; } = behaviour;

    public bool Testing => journal.Testing;

    public SystemLanguage Language => Runtime.Platform.SystemLanguage;

    public PlatformLog Log => Runtime.Platform.Log;

    /// <summary>A full-window ad was accepted for showing and is not up yet (a slow network): no other may show meanwhile.</summary>
    public bool ScreenAdComing { get; set; }

    /// <summary>Whether the next load fills; every slot draws from the one sequence, so a seed fixes all outcomes.</summary>
    public bool DrawFill() => random.NextDouble() < Behaviour.Fill;

    /// <summary>Hands an event to its listener on the main thread, if anyone listens.</summary>
    public void Emit<T>(T? listener, Action<T> callback)
        where T : class
    {
        if (listener is not null)
        {
            Runtime.Post(() => callback(listener));
        }
    }
}
