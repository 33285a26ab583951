using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>Texts every scene shares: the way back and the rating prompt.</summary>
internal static class ScreenTexts
{
    public static LocalizedString Back => new("Back", "Назад", "Atrás", "Voltar", "رجوع");

    public static LocalizedString RatingQuestion => new(
        "Do you like the app? Rate it!",
        "Вам нравится приложение? Оцените его!",
        "¿Te gusta la aplicación? ¡Valórala!",
        "Gostou do aplicativo? Avalie!",
        "هل أعجبك التطبيق؟ قيّمه!");

    public static LocalizedString Close => new("Close", "Закрыть", "Cerrar", "Fechar", "إغلاق");

    public static LocalizedString Rate => new("Rate", "Оценить", "Valorar", "Avaliar", "قيّم");
}
