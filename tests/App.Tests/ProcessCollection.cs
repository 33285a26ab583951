namespace AddonCatalogue.App.Tests;

/// <summary>Tests that touch class-level state or the current runtime run one at a time.</summary>
[CollectionDefinition("process", DisableParallelization = true)]
public sealed class ProcessCollection;
