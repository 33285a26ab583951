using System.Collections;
using System.Diagnostics.CodeAnalysis;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks: created (when its node joins a live tree), first run
/// (before its first tick, once its node is active), activated and deactivated (each change of
/// active-in-hierarchy, strictly in turn; an active component is deactivated before it is
/// destroyed), tick (every frame while active, only for an <see cref="ITickHandler"/>), destroyed.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Component
{
    public Node? Node { get; internal set; }

    /// <summary>
    /// The runtime this component lives in; a component made outside any scene uses the
    /// process's current runtime.
    /// </summary>
    public Runtime Runtime =>
        Node?.Runtime ?? Runtime.Current
        ?? throw new InvalidOperationException("No runtime is running.");

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool FirstRunDone { get; set; }

    /// <summary>The last hook it got of the pair was activated; keeps the pair strictly alternating.</summary>
    internal bool Activated { get; set; }

    /// <summary>Its node is being destroyed; it gets no more activated hooks.</summary>
    internal bool Leaving { get; set; }

    public bool IsActiveAndEnabled => Node is { ActiveInHierarchy: true, Runtime: not null } && !IsDestroyed;

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) =>
        Runtime.Routines.Start(this, routine, name ?? routine.GetType().Name);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnFirstRun()
    {
    }

    protected internal virtual void OnActivated()
    {
    }

    protected internal virtual void OnDeactivated()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
