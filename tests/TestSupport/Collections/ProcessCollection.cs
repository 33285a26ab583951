namespace AddonCatalogue.TestSupport;

/// <summary>
/// Tests that touch class-level state or the current runtime, run the program inside the test
/// process or start processes of their own: one at a time, with nothing else running.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessCollection
{
    public const string Name = "process";
}
