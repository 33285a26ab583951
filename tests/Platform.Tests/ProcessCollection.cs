namespace AddonCatalogue.Platform.Tests;

/// <summary>
/// Tests that write programs and start processes run one at a time, so no process started
/// elsewhere holds a script open while it is being run.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ProcessCollection
{
    public const string Name = "processes";
}
