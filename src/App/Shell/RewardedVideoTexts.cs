using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Shell;

/// <summary>The localized notice shown when a rewarded video was asked for and none can be shown.</summary>
public static class RewardedVideoTexts
{
    public static string NoVideo(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Видео пока нет, попробуйте позже",
        CatalogueLanguage.Spanish => "No hay vídeo, inténtalo más tarde",
        CatalogueLanguage.Portuguese => "Sem vídeo agora, tente mais tarde",
        CatalogueLanguage.Arabic => "لا يوجد فيديو الآن، حاول بعد قليل",
        _ => "No video right now, try again soon",
    };
}
