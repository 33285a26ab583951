using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Shell;

/// <summary>The localized notice shown when a rewarded video was asked for and none can be shown.</summary>
public static class RewardedVideoTexts
{
    public static string NoVideo(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Видео сейчас нет, попробуйте чуть позже",
        CatalogueLanguage.Spanish => "No hay vídeo ahora, inténtalo en un momento",
        CatalogueLanguage.Portuguese => "Nenhum vídeo agora, tente de novo em instantes",
        CatalogueLanguage.Arabic => "لا يوجد فيديو الآن، حاول بعد قليل",
        _ => "No video available right now, try again in a moment",
    };
}
