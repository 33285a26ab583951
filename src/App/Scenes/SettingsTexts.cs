/*
 * Holds the settings captions, with translations passed in the order English, Russian, Spanish,
 * Portuguese, Arabic; swapping two arguments would show the wrong language without a compile
 * error. `LanguageNames` must keep the order of `Choices` in `SettingsPanel`: button 3 shows entry
 * 2, "Español", and selects `Choices[2]`, Spanish.
 */
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>The texts of the settings panel.</summary>
internal static class SettingsTexts
{
    public static LocalizedString Title => new("Settings", "Настройки", "Ajustes", "Ajustes", "الإعدادات");

    public static LocalizedString Language => new("Language", "Язык", "Idioma", "Idioma", "اللغة");

    /// <summary>
    /// Caption of language button 0, translated, unlike the names in `LanguageNames`.
    /// </summary>
    public static LocalizedString SystemLanguage => new("As the system", "Как в системе", "Como el sistema", "Como o sistema", "مثل النظام");

    public static LocalizedString TextSize => new("Text size", "Размер текста", "Tamaño del texto", "Tamanho do texto", "حجم النص");

    public static LocalizedString HighContrast => new("High contrast", "Высокий контраст", "Alto contraste", "Alto contraste", "تباين عالٍ");

    public static LocalizedString ReducedMotion => new("Reduced motion", "Меньше движения", "Menos movimiento", "Menos movimento", "حركة أقل");

    /// <summary>
    /// `SettingsPanel` resolves this and `Off` to a string at each refresh, so a toggle's caption
    /// changes only when `Refresh` runs.
    /// </summary>
    public static LocalizedString On => new("On", "Вкл.", "Sí", "Sim", "تشغيل");

    public static LocalizedString Off => new("Off", "Выкл.", "No", "Não", "إيقاف");

    public static LocalizedString ResetWindow => new("Reset the window's place", "Вернуть окно на место", "Restablecer la ventana", "Redefinir a janela", "إعادة ضبط مكان النافذة");

    /// <summary>Each language by its own name, in the order of the catalogue's languages.</summary>
    public static readonly string[] LanguageNames = ["English", "Русский", "Español", "Português", "العربية"];
}
