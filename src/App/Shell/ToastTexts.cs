using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Shell;

/// <summary>The toasts of the shell and the skin pages.</summary>
public static class ToastTexts
{
    /// <summary>A skin was handed to the gallery.</summary>
    public static LocalizedString Saved { get; } = new(
        "Saved to Gallery",
        "Загружено в галерею",
        "Guardado en la galería",
        "Salvo na Galeria",
        "تم الحفظ في المعرض");

    /// <summary>The gallery did not store a skin.</summary>
    public static LocalizedString NotSaved { get; } = new(
        "Could not save to Gallery",
        "Не удалось сохранить в галерею",
        "No se pudo guardar en la galería",
        "Não foi possível salvar na Galeria",
        "تعذّر الحفظ في المعرض");

    /// <summary>A rewarded video was asked for and none can be shown.</summary>
    public static LocalizedString NoVideo { get; } = new(
        "No video right now, try again soon",
        "Видео пока нет, попробуйте позже",
        "No hay vídeo, inténtalo más tarde",
        "Sem vídeo agora, tente mais tarde",
        "لا يوجد فيديو الآن، حاول بعد قليل");

    /// <summary>Privacy choices cannot open the consent form now.</summary>
    public static LocalizedString PrivacyChoicesUnavailable { get; } = new(
        "Privacy choices unavailable, try later",
        "Сейчас недоступно, зайдите позже",
        "No disponible ahora, prueba luego",
        "Indisponível agora, tente depois",
        "خيارات الخصوصية غير متاحة، حاول لاحقًا");
}
