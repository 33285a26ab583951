/*
 * Checks that the catalogue record's static values, and an add-on text read from them, come
 * through ProcessState.Reset unchanged.
 */
using System.Reflection;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Tests.Catalogue;

[Collection(ProcessCollection.Name)]
public sealed class CatalogueLifetimeTests
{
    [Fact]
    public void Record_keeps_its_values_across_a_process_reset()
    {
        var fields = typeof(morxentolnedfor).GetFields(BindingFlags.Public | BindingFlags.Static);
        var before = fields.Select(f => f.GetValue(null)).ToList();
        var archive = CatalogueTexts.Addon(1)!.FileName;
        ProcessState.Reset();

        Assert.Equal(before, fields.Select(f => f.GetValue(null)));
        // Same compares references, so a text rebuilt with equal characters would fail here.
        Assert.Same(archive, CatalogueTexts.Addon(1)!.FileName);
        Assert.Same(morxentolnedfor.FileName1, archive);
    }
}
