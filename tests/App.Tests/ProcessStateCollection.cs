namespace AddonCatalogue.App.Tests;

/// <summary>Tests that touch class-level state run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "process state";
}
