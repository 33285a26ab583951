using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The parts every house ad's view has: the ad caption, the call to action on the art's button, and the close button.</summary>
internal static class AdViewParts
{
    private static readonly LocalizedString AdCaption = new("Ad", "Реклама", "Anuncio", "Anúncio", "إعلان");
    private static readonly LocalizedString CallToAction = new("Get it", "Получить", "Obtener", "Obter", "احصل عليه");

    public static void AddCaption(Node parent, Rect rect, AdContext context, float size = 36, TextAlign align = TextAlign.Start)
    {
        var text = AdCaption.For(context.Language) + (context.Testing ? " · TEST" : string.Empty);
        OverlayUi.Text(parent, "caption", rect, text, size, Color.White, align, bold: true);
    }

    public static void AddCallToAction(Node parent, Rect button, AdContext context, float size)
    {
        var text = CallToAction.For(context.Language);
        // Dark on the creatives' bright green button: white there would be too faint to read.
        OverlayUi.Text(parent, "call-to-action", button, text, size, OverlayUi.Ink, bold: true);
    }

    /// <summary>The close button of a full-window view; the Back key closes it the same way: the view goes, then <paramref name="closed"/> is called, once.</summary>
    public static void AddCloseButton(Node view, Action closed)
    {
        void Close()
        {
            if (!view.IsDestroyed)
            {
                view.Destroy();
                closed();
            }
        }

        OverlayUi.Button(view, LocalAdNetwork.CloseButton, new Rect(Canvas.Width - 150, 40, 110, 110), "×", new Color(0, 0, 0, 200), Color.White, Close);
        view.AddComponent(new OverlayBackKey { OnBack = Close });
    }
}
