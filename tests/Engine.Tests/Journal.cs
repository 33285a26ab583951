namespace AddonCatalogue.Engine.Tests;

/// <summary>Records every hook of its component as "name:hook".</summary>
internal sealed class Journal(List<string> entries, string name) : Component, ITickHandler
{
    public List<string> Entries { get; } = entries;

    protected internal override void OnCreated() => Entries.Add(name + ":created");

    protected internal override void OnActivated() => Entries.Add(name + ":activated");

    protected internal override void OnFirstRun() => Entries.Add(name + ":first-run");

    void ITickHandler.OnTick() => Entries.Add(name + ":tick");

    protected internal override void OnDeactivated() => Entries.Add(name + ":deactivated");

    protected internal override void OnDestroyed() => Entries.Add(name + ":destroyed");
}
