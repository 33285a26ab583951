using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Tests.Catalogue;

[Collection(ProcessCollection.Name)]
public sealed class CatalogueLifetimeTests
{
    [Fact]
    public void Record_keeps_its_values_across_a_process_reset()
    {
        var before = morxentolnedfor.FileName1;
        ProcessState.Reset();

        Assert.Equal("dfxefcrat.mcaddon", before);
        Assert.Equal("dfxefcrat.mcaddon", morxentolnedfor.FileName1);
    }
}
