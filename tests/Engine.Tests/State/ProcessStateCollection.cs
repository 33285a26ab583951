namespace AddonCatalogue.Engine.Tests.State;

/// <summary>Tests that touch class-level state run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "process state";
}
