namespace AddonCatalogue.E2E.Tests;

/// <summary>Runs of the program in a window: one at a time, on one X display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
