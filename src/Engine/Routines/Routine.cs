using System.Collections;

namespace AddonCatalogue.Engine.Routines;

/// <summary>
/// A running routine of a component. Yielding null waits one frame; a
/// <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, <see cref="IRequest"/> or another
/// <see cref="Routine"/> waits for it; yielding an <see cref="IEnumerator"/> runs it as a step.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private readonly Runtime runtime;
    private object? wait;
    private double dueTime;
    private long waitFrame;

    internal Routine(Component owner, IEnumerator body, string name, Runtime runtime)
    {
        Owner = owner;
        Name = name;
        this.runtime = runtime;
        stack.Push(body);
    }

    public Component Owner { get; }

    public string Name { get; }

    public bool IsDone { get; private set; }

    /// <summary>Tolerance for due times built from sums of fixed steps.</summary>
    private const double TimeEpsilon = 1e-9;

    internal bool IsReady(long frame, double time)
    {
        if (IsDone || waitFrame == frame)
        {
            return false;
        }

        return wait switch
        {
            null => true,
            WaitForSeconds => time + TimeEpsilon >= dueTime,
            WaitUntil until => until.Condition(),
            IRequest request => request.IsDone,
            Routine other => other.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait. Exceptions pass to the caller after the routine has ended.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }

            if (!moved)
            {
                (stack.Pop() as IDisposable)?.Dispose();
                if (stack.Count == 0)
                {
                    IsDone = true;
                    return;
                }

                continue;
            }

            var current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            wait = current;
            waitFrame = runtime.FrameCount;
            if (current is WaitForSeconds seconds)
            {
                dueTime = runtime.Clock.Time + seconds.Seconds;
            }

            return;
        }
    }

    /// <summary>Ends the routine; pending finally blocks run, so requests it holds are released.</summary>
    internal void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        while (stack.Count > 0)
        {
            (stack.Pop() as IDisposable)?.Dispose();
        }
    }
}
