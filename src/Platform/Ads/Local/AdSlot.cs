namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// The one ad of a format the network holds, and its loading: empty, loading for the behaviour's
/// load time, then loaded or empty again as the fill draw decided. Each format reports the outcome
/// to its own listener and puts the ad on screen in its own way.
/// </summary>
internal abstract class AdSlot(string kind, AdContext context)
{
    /// <summary>Grows with every load started or dropped, so a stale load's completion is ignored.</summary>
    private int generation;

    /// <summary>The format's name in the log.</summary>
    public string Kind { get; } = kind;

    public AdSlotState State { get; protected set; }

    public bool AutoCache { get; set; } = true;

    /// <summary>The app initialised the network for this format, so it may load.</summary>
    public bool Initialised { get; set; }

    public abstract bool CanShow { get; }

    protected AdContext Context { get; } = context;

    public void StartLoad()
    {
        if (!Initialised)
        {
            Context.Log.Info($"Ad network: the {Kind} was not initialised; nothing is cached.");
            return;
        }

        if (State != AdSlotState.Empty)
        {
            return;
        }

        State = AdSlotState.Loading;
        var started = ++generation;
        var fills = Context.DrawFill();
        Context.Runtime.Schedule(Context.Behaviour.LoadSeconds, () => FinishLoad(started, fills));
    }

    /// <summary>Drops a loaded ad or a load under way; an ad on screen stays until it is closed.</summary>
    public virtual void Destroy()
    {
        if (State != AdSlotState.Showing)
        {
            State = AdSlotState.Empty;
            generation++;
        }
    }

    protected abstract void OnLoaded();

    protected abstract void OnFailedToLoad();

    private void FinishLoad(int started, bool fills)
    {
        if (generation != started || State != AdSlotState.Loading)
        {
            return;
        }

        State = fills ? AdSlotState.Loaded : AdSlotState.Empty;
        if (fills)
        {
            OnLoaded();
        }
        else
        {
            OnFailedToLoad();
        }
    }
}
