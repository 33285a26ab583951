using AddonCatalogue.Soak.Tests.Harness;
using AddonCatalogue.Soak.Tests.Matrix;

namespace AddonCatalogue.Soak.Tests;

/// <summary>Each fault the local layers can produce, with what the user sees and the log line that explains it.</summary>
[Collection(ProcessCollection.Name)]
public sealed class FaultMatrixTests
{
    public static TheoryData<string> Rows() => [.. FaultRows.All.Keys];

    [SkippableTheory]
    [MemberData(nameof(Rows))]
    public void The_user_sees_the_promised_outcome_and_the_log_explains_it(string row)
    {
        var fault = FaultRows.All[row];
        var mount = fault.NeedsFullDisk ? FullDiskFolder.FindMount() : null;
        Skip.If(fault.NeedsFullDisk && mount is null, $"full disk: {FullDiskFolder.MissingMountMessage}");

        using var run = new MatrixRun(fault.Faults, mount);
        fault.Drive(run);
    }
}
