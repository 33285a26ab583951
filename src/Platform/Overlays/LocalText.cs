using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Platform.Overlays;

/// <summary>Picks the text of the overlays' five languages; every other language reads English.</summary>
internal static class LocalText
{
    public static string Pick(SystemLanguage language, string english, string russian, string spanish, string portuguese, string arabic) =>
        language switch
        {
            SystemLanguage.Russian => russian,
            SystemLanguage.Spanish => spanish,
            SystemLanguage.Portuguese => portuguese,
            SystemLanguage.Arabic => arabic,
            _ => english,
        };

    /// <summary>The two-letter code (upper case) of the language the overlays are shown in.</summary>
    public static string Code(SystemLanguage language) => Pick(language, "EN", "RU", "ES", "PT", "AR");
}
