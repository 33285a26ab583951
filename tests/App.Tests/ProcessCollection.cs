namespace AddonCatalogue.App.Tests;

/// <summary>Tests that touch class-level state run one after the other.</summary>
[CollectionDefinition("process", DisableParallelization = true)]
public sealed class ProcessCollection;
