/*
 * Reflection over two assemblies yields the static texts, the catalogue's list yields the add-on
 * names and descriptions, and LocalizedTexts.Problems turns each into messages. They gather in one
 * list that must end empty, so a single run names the faults together. The guides are also checked
 * for as many pictures as steps. A second test feeds the checker deliberately bad texts, since a
 * checker that found nothing would let the first test pass.
 */
using System.Reflection;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Tests.Catalogue;

/// <summary>Every translated text of the app, the overlays and the catalogue, found by its type, in every language.</summary>
public sealed class TranslatedTextsTests
{
    [Fact]
    public void Every_text_is_there_and_well_formed_in_every_language()
    {
        var problems = new List<string>();
        foreach (var (name, value) in DeclaredTexts())
        {
            problems.AddRange(value switch
            {
                LocalizedString text => LocalizedTexts.Problems(name, text),
                LocalizedSteps steps => LocalizedTexts.Problems(name, steps),
                _ => [],
            });
        }

        // IsText compares declared types exactly, so texts held by the add-ons in this list are
        // not found by the reflection above and need their own pass.
        foreach (var addon in CatalogueTexts.Addons)
        {
            problems.AddRange(LocalizedTexts.Problems($"add-on {addon.Number} name", addon.Name));
            problems.AddRange(LocalizedTexts.Problems($"add-on {addon.Number} description", addon.Description));
        }

        foreach (var guide in InstallGuideScenes.Guides)
        {
            if (guide.Steps.Count != guide.Pictures.Count)
            {
                problems.Add($"{guide.Name}: {guide.Steps.Count} steps for {guide.Pictures.Count} pictures");
            }
        }

        if (MainTexts.SkinGuideSteps.Count != InstallGuideScenes.ShortSkinPictures.Count)
        {
            problems.Add($"the skin guide panel: {MainTexts.SkinGuideSteps.Count} steps for {InstallGuideScenes.ShortSkinPictures.Count} pictures");
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void A_missing_or_malformed_text_is_named_with_its_language()
    {
        // The arguments run English, Russian, Spanish, Portuguese, Arabic: the empty third is the
        // missing Spanish text, and "Voltar " ends in a space.
        var text = new LocalizedString("Back", "Назад", "", "Voltar ", "رجوع");
        var steps = new LocalizedSteps(["One.", "Two."], ["Один.", "Два."], ["Uno."], ["Um.", "2. Dois."], ["واحد.", "اثنان.\nثلاثة."]);

        Assert.Equal(
            ["back in Spanish: missing", "back in Portuguese: spaces at an end"],
            LocalizedTexts.Problems("back", text));
        Assert.Equal(
            ["steps in Spanish: 1 steps where English has 2", "steps in Portuguese, step 2: starts with its number", "steps in Arabic, step 2: more than one line"],
            LocalizedTexts.Problems("steps", steps));
    }

    /// <summary>Static properties and fields of a text type, wherever they are declared (the overlays keep theirs private).</summary>
    private static IEnumerable<(string Name, object? Value)> DeclaredTexts()
    {
        // NonPublic is what reaches private members; without it the overlays' texts would go
        // unchecked.
        const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // A type with open generic parameters has no static values to read, so GetValue would
        // throw on it.
        var types = new[] { typeof(CatalogueTexts).Assembly, typeof(LocalizedString).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters);
        foreach (var type in types)
        {
            // An indexer needs arguments that GetValue(null) does not supply, so it is skipped.
            foreach (var property in type.GetProperties(Static).Where(p => IsText(p.PropertyType) && p.GetIndexParameters().Length == 0))
            {
                yield return ($"{type.Name}.{property.Name}", property.GetValue(null));
            }

            foreach (var field in type.GetFields(Static).Where(f => IsText(f.FieldType)))
            {
                yield return ($"{type.Name}.{field.Name}", field.GetValue(null));
            }
        }
    }

    private static bool IsText(Type type) => type == typeof(LocalizedString) || type == typeof(LocalizedSteps);
}
