namespace AddonCatalogue.Desktop.Tests;

/// <summary>Tests that lay text out on rasterisers of their own: one at a time, as the text library shares state between its instances.</summary>
[CollectionDefinition(Name)]
public sealed class TextCollection
{
    public const string Name = "text";
}
