using System.Collections;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine;

/// <summary>Owner of the runtime's own timed work; lives on the overlay layer.</summary>
internal sealed class RuntimeTasks : Component
{
    internal static IEnumerator After(double seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
