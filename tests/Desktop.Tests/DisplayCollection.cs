namespace AddonCatalogue.Desktop.Tests;

/// <summary>Tests that open windows: one at a time, on one display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "display";
}
