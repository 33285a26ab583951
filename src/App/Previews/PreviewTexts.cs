using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Previews;

/// <summary>The previews' own texts.</summary>
internal static class PreviewTexts
{
    /// <summary>For the log: a host that gave the app no packaged files.</summary>
    public const string NoFiles = "the packaged files are not set up";

    public static LocalizedString Walk => new("Walk", "Идти", "Andar", "Andar", "مشي");

    public static LocalizedString Stand => new("Stand", "Стоять", "Quieto", "Parado", "وقوف");

    public static LocalizedString Unavailable => new(
        "No preview",
        "Нет превью",
        "Sin vista previa",
        "Sem prévia",
        "لا توجد معاينة");
}
