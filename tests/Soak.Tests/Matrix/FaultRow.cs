using AddonCatalogue.Soak.Tests.Harness;

namespace AddonCatalogue.Soak.Tests.Matrix;

/// <summary>
/// One row of the fault matrix: the fault, what the user does, what the user should see and the
/// log line that tells what happened; <see cref="Drive"/> does it and checks both.
/// </summary>
public sealed record FaultRow(
    string Fault,
    string UserAction,
    string Outcome,
    string LogLine,
    SoakFaults Faults,
    Action<MatrixRun> Drive)
{
    public bool NeedsFullDisk => Faults.DataFolder == DataFolderFault.FullDisk;
}
