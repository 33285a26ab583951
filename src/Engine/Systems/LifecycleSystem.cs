namespace AddonCatalogue.Engine.Systems;

/// <summary>
/// The hooks of components as they join, leave, show and hide in the live tree, and the frame's
/// first runs and ticks, each in the order the components joined.
/// </summary>
internal sealed class LifecycleSystem(Runtime runtime)
{
    private readonly List<Component> pendingFirstRun = [];
    private readonly List<Component> ticking = [];
    private Component[] snapshot = [];

    /// <summary>
    /// A component waiting for its first run has become active since the last look: the hidden
    /// panels' components wait for theirs, and a still frame need not go through them all.
    /// </summary>
    private bool firstRunsDue;

    public void Attach(Node subtree)
    {
        var nodes = subtree.SelfAndDescendants().ToList();
        foreach (var n in nodes)
        {
            n.SetRuntime(runtime);
        }

        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                AttachComponent(c);
            }
        }

        runtime.MarkChanged();
    }

    public void AttachComponent(Component component)
    {
        if (component.Created)
        {
            return;
        }

        component.Created = true;
        pendingFirstRun.Add(component);
        if (component is ITickHandler)
        {
            ticking.Add(component);
        }

        runtime.Invoke(component.OnCreated, $"created hook of {component.GetType().Name}");
        SyncActivation(component);
    }

    /// <summary>Deactivates, then destroys, every component of a leaving subtree; their routines end.</summary>
    public void Detach(Node subtree)
    {
        var nodes = subtree.SelfAndDescendants().ToList();
        var leaving = nodes.SelectMany(n => n.Components).ToList();
        foreach (var c in leaving)
        {
            c.Leaving = true;
        }

        foreach (var c in leaving)
        {
            if (c.Activated && !c.IsDestroyed)
            {
                c.Activated = false;
                runtime.Invoke(c.OnDeactivated, $"deactivated hook of {c.GetType().Name}");
            }
        }

        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                c.IsDestroyed = true;
                runtime.Routines.StopAll(c);
                runtime.Invoke(c.OnDestroyed, $"destroyed hook of {c.GetType().Name}");
            }
        }

        pendingFirstRun.RemoveAll(c => c.IsDestroyed);
        ticking.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>
    /// Brings the hooks of a subtree in line with its state after a change. Hooks may change the
    /// tree again; each component still gets activated and deactivated strictly in turn.
    /// </summary>
    public void OnHierarchyActiveChanged(Node node)
    {
        Walk(node, isTop: true);

        void Walk(Node n, bool isTop)
        {
            if (!isTop && !n.ActiveSelf)
            {
                return;
            }

            foreach (var c in n.Components.ToArray())
            {
                SyncActivation(c);
            }

            foreach (var child in n.Children.ToArray())
            {
                Walk(child, isTop: false);
            }
        }
    }

    /// <summary>First runs of components that are created and active and have not run yet.</summary>
    public void RunFirstRuns()
    {
        if (!firstRunsDue || pendingFirstRun.Count == 0)
        {
            return;
        }

        firstRunsDue = false;
        var count = TakeSnapshot(pendingFirstRun);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (!c.IsDestroyed && !c.FirstRunDone && c.Node is { ActiveInHierarchy: true })
            {
                c.FirstRunDone = true;
                runtime.Invoke(c.OnFirstRun, $"first run of {c.GetType().Name}");
            }
        }

        Array.Clear(snapshot, 0, count);
        pendingFirstRun.RemoveAll(c => c.IsDestroyed || c.FirstRunDone);
    }

    /// <summary>Ticks of the ticking components that have had their first run and are active.</summary>
    public void RunTicks()
    {
        var count = TakeSnapshot(ticking);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.FirstRunDone && !c.IsDestroyed && c.Node is { ActiveInHierarchy: true })
            {
                try
                {
                    ((ITickHandler)c).OnTick();
                }
                catch (Exception ex)
                {
                    runtime.ReportException($"tick of {c.GetType().Name}", ex);
                }
            }
        }

        Array.Clear(snapshot, 0, count);
    }

    private void SyncActivation(Component c)
    {
        if (!c.Created || c.IsDestroyed || c.Leaving)
        {
            return;
        }

        var active = c.Node is { ActiveInHierarchy: true };
        if (active == c.Activated)
        {
            return;
        }

        c.Activated = active;
        firstRunsDue |= active && !c.FirstRunDone;
        runtime.Invoke(active ? c.OnActivated : c.OnDeactivated, $"{(active ? "activated" : "deactivated")} hook of {c.GetType().Name}");
    }

    private int TakeSnapshot(List<Component> list)
    {
        if (snapshot.Length < list.Count)
        {
            snapshot = new Component[Math.Max(list.Count, snapshot.Length * 2)];
        }

        list.CopyTo(snapshot);
        return list.Count;
    }
}
