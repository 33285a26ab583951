using System.Globalization;
using System.Text;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>The figures of one seed's run and, when it failed, the shortest reproduction found.</summary>
public sealed record SoakOutcome(
    int Seed,
    SoakFaults Faults,
    int Actions,
    int Launches,
    double SimulatedSeconds,
    long Frames,
    long Checks,
    TimeSpan Wall,
    SoakViolation? Failure,
    IReadOnlyList<SoakAction> Reproduction,
    IReadOnlyCollection<string> LastLog)
{
    /// <summary>One line of figures: "seed 3: 300 actions, 1 launch, 412.3 s simulated, ...".</summary>
    public string Figures => string.Create(
        CultureInfo.InvariantCulture,
        $"seed {Seed}: {Actions} actions, {Launches} launches, {SimulatedSeconds:0.0} s simulated, {Frames} frames, {Checks} checks, {Wall.TotalSeconds:0.00} s wall, {(Failure is null ? "no failure" : "FAILED " + Failure.Kind)} [{Faults}]");

    public string Report()
    {
        var text = new StringBuilder(Figures).AppendLine();
        if (Failure is null)
        {
            return text.ToString();
        }

        text.AppendLine(CultureInfo.InvariantCulture, $"broken: {Failure.Kind}: {Failure.Message}");
        text.AppendLine(CultureInfo.InvariantCulture, $"shortest reproduction ({Reproduction.Count} actions from launch, faults {Faults}):");
        foreach (var action in Reproduction)
        {
            text.AppendLine("  " + action.Line);
        }

        text.AppendLine("last log lines of the failing run:");
        foreach (var line in LastLog.TakeLast(30))
        {
            text.AppendLine("  " + line);
        }

        return text.ToString();
    }
}
