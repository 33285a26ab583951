using System.Diagnostics;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The random-action soak: a seed draws the faults and every action; a failure is replayed from
/// launch with fewer and fewer actions until no shorter list breaks the same promise.
/// </summary>
public static class SoakRunner
{
    /// <param name="ads">An <c>--ads</c> setting that stands for the whole run in place of the one the seed draws.</param>
    public static SoakOutcome Run(int seed, int actionCount, TimeSpan shrinkBudget, string? ads = null)
    {
        var drawn = SoakFaults.Draw(new Random(seed));
        var faults = ads is null ? drawn : drawn with { AdsOptions = ads };
        var picker = new ActionPicker(new Random(unchecked((seed * 7919) + 17)));
        var actions = new List<SoakAction>();
        var clock = Stopwatch.StartNew();
        SoakViolation? failure = null;
        using var run = new SoakRun(faults);
        try
        {
            for (var i = 0; i < actionCount; i++)
            {
                var action = picker.Next(run.Runtime);
                actions.Add(action);
                run.Execute(action);
            }
        }
        catch (SoakViolation violation)
        {
            failure = violation;
        }

        var wall = clock.Elapsed;
        var shortest = failure is null ? [] : Shrink(actions, list => Replay(faults, list)?.Kind == failure.Kind, shrinkBudget);
        return new SoakOutcome(seed, faults, run.Actions, run.Launches, run.SimulatedSeconds, run.Frames, run.Checks, wall, failure, shortest, [.. run.Log.Lines]);
    }

    /// <summary>Runs the actions from launch; the first broken promise, or null.</summary>
    public static SoakViolation? Replay(SoakFaults faults, IEnumerable<SoakAction> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        using var run = new SoakRun(faults, keepLogLines: 0);
        try
        {
            foreach (var action in actions)
            {
                run.Execute(action);
            }
        }
        catch (SoakViolation violation)
        {
            return violation;
        }

        return null;
    }

    /// <summary>
    /// Delta debugging: drops ever smaller chunks of the list while the rest still fails, within
    /// the time budget; the shortest failing list found.
    /// </summary>
    public static IReadOnlyList<T> Shrink<T>(IReadOnlyList<T> failing, Func<IReadOnlyList<T>, bool> stillFails, TimeSpan budget)
    {
        ArgumentNullException.ThrowIfNull(failing);
        ArgumentNullException.ThrowIfNull(stillFails);
        var clock = Stopwatch.StartNew();
        var current = failing.ToList();
        var chunks = 2;
        while (current.Count > 1 && clock.Elapsed < budget)
        {
            var size = (int)Math.Ceiling(current.Count / (double)chunks);
            var shrunk = false;
            for (var start = 0; start < current.Count && clock.Elapsed < budget; start += size)
            {
                var candidate = current.Take(start).Concat(current.Skip(start + size)).ToList();
                if (candidate.Count > 0 && stillFails(candidate))
                {
                    current = candidate;
                    chunks = Math.Max(chunks - 1, 2);
                    shrunk = true;
                    break;
                }
            }

            if (!shrunk)
            {
                if (size == 1)
                {
                    break;
                }

                chunks = Math.Min(current.Count, chunks * 2);
            }
        }

        return current;
    }
}
