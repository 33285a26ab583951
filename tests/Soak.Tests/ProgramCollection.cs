namespace AddonCatalogue.Soak.Tests;

/// <summary>Runs of the program inside this process share its class-level state and the full-disk mount, so one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramCollection
{
    public const string Name = "program";
}
