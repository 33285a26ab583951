/*
 * Finds faults in translated texts and yields one message for each, walking the languages in the
 * enum's order. Both overloads are iterators, so nothing runs, not even the null check, until the
 * result is enumerated. A step list of the wrong length gets one message and its steps are not
 * examined.
 */
namespace AddonCatalogue.Platform.Texts;

/// <summary>What is missing or malformed in a translated text, each problem naming the text and the language.</summary>
public static class LocalizedTexts
{
    public static IEnumerable<string> Problems(string name, LocalizedString text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var language in Enum.GetValues<CatalogueLanguage>())
        {
            if (Problem(text.For(language)) is { } problem)
            {
                yield return $"{name} in {language}: {problem}";
            }
        }
    }

    public static IEnumerable<string> Problems(string name, LocalizedSteps steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var language in Enum.GetValues<CatalogueLanguage>())
        {
            var list = steps.For(language);
            if (list is null || list.Count != steps.Count)
            {
                yield return $"{name} in {language}: {list?.Count ?? 0} steps where {CatalogueLanguage.English} has {steps.Count}";
                continue;
            }

            for (var i = 0; i < list.Count; i++)
            {
                // Numbered runs only when Problem found nothing, so the step it receives is not
                // null.
                if ((Problem(list[i]) ?? Numbered(list[i])) is { } problem)
                {
                    yield return $"{name} in {language}, step {i + 1}: {problem}";
                }
            }
        }
    }

    /// <summary>
    /// Gives the first fault only. The blank test comes first so that the later ones never meet
    /// null; "Open\n" is reported for its end, because Trim strips line breaks too.
    /// </summary>
    private static string? Problem(string? text) =>
        string.IsNullOrWhiteSpace(text) ? "missing"
        : text.Trim() != text ? "spaces at an end"
        : text.Contains('\n', StringComparison.Ordinal) ? "more than one line"
        : null;

    /// <summary>A step is shown with its number beside it; one written into the text would show twice.</summary>
    private static string? Numbered(string step) =>
        step.Length > 1 && char.IsAsciiDigit(step[0]) && (step[1] == '.' || (char.IsAsciiDigit(step[1]) && step.Length > 2 && step[2] == '.')) ? "starts with its number" : null;
}
