using System.Collections;

namespace AddonCatalogue.Engine.Routines;

/// <summary>Runs the routines of every component; they interleave only at their waits.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> routines = [];
    private Routine[] snapshot = [];

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Routines not yet ended.</summary>
    public int Count => routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body, string name)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, name, runtime);
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        try
        {
            routine.Step();
        }
        catch (Exception ex)
        {
            runtime.ReportException($"routine {name} of {owner.GetType().Name}", ex);
        }

        return routine;
    }

    internal void StopAll(Component owner)
    {
        // A finally block that runs on the way out may start routines of its own.
        foreach (var r in routines.ToArray())
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                StopContained(r);
            }
        }
    }

    internal void ResumeAll()
    {
        var count = routines.Count;
        if (snapshot.Length < count)
        {
            snapshot = new Routine[Math.Max(count, snapshot.Length * 2)];
        }

        routines.CopyTo(snapshot);
        var frame = runtime.FrameCount;
        var time = runtime.Clock.Time;
        for (var i = 0; i < count; i++)
        {
            var routine = snapshot[i];
            snapshot[i] = null!;
            if (routine.IsDone)
            {
                continue;
            }

            try
            {
                if (routine.IsReady(frame, time))
                {
                    routine.Step();
                }
            }
            catch (Exception ex)
            {
                StopContained(routine);
                runtime.ReportException($"routine {routine.Name} of {routine.Owner.GetType().Name}", ex);
            }
        }

        routines.RemoveAll(r => r.IsDone);
    }

    private void StopContained(Routine routine)
    {
        try
        {
            routine.Stop();
        }
        catch (Exception ex)
        {
            runtime.ReportException($"ending routine {routine.Name}", ex);
        }
    }
}
