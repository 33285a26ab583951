using System.Collections;
using System.Globalization;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.App.Delivery;

/// <summary>
/// The timed run of the install screens. The counter and its product stay 32-bit floats:
/// in that arithmetic the run has exactly 100 ticks and its label ends at 100%.
/// </summary>
internal static class ProgressCounter
{
    internal const float Start = 0.01f;
    internal const float Step = 0.01f;
    internal const float End = 1f;
    internal const double TickSeconds = 0.05;

    /// <summary>The timed run; <paramref name="show"/> puts each tick's counter on screen.</summary>
    internal static IEnumerator Run(Action<float> show)
    {
        var counter = Start;
        yield return new WaitForSeconds(TickSeconds);
        while (true)
        {
            show(counter);
            counter += Step;
            if (counter >= End)
            {
                break;
            }

            yield return new WaitForSeconds(TickSeconds);
        }
    }

    internal static string Percent(float counter)
    {
        float percent = counter * 100f;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}%", percent);
    }
}
