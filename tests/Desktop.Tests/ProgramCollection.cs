namespace AddonCatalogue.Desktop.Tests;

/// <summary>Runs of the program inside this process; they share the process's class-level state, so one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramCollection
{
    public const string Name = "program";
}
