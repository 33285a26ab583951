namespace AddonCatalogue.TestSupport;

/// <summary>Tests that open windows or run the program in one: one at a time, on one X display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "display";
}
