using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The interstitial's view: one creative as a card over a dimmed window, closed by <c>ad-close</c> or the Back key.</summary>
internal static class InterstitialCard
{
    /// <param name="closed">Called once, after the view is gone.</param>
    public static Node Build(AdContext context, string creative, Action clicked, Action closed)
    {
        var root = OverlayUi.Screen(LocalAdNetwork.InterstitialNodeName, new Color(0, 0, 0, 235));
        var card = OverlayUi.Picture(root, "creative", new Rect(90, 300, 900, 1320), creative);
        card.Node!.AddComponent(new Button()).OnClick(clicked);
        AdViewParts.AddCallToAction(card.Node!, HouseAdCreatives.InterstitialButton, context, 56);
        // The tag goes on the creative's corner: at the window's corner it would sit over the app's Back.
        var tag = OverlayUi.Box(card.Node!, "tag", new Rect(64, 40, context.Testing ? 330 : 180, 60), new Color(0, 0, 0, 190), 14);
        AdViewParts.AddCaption(tag, new Rect(0, 0, tag.Rect.Width, 60), context, 34, TextAlign.Center);
        AdViewParts.AddCloseButton(root, closed);
        return root;
    }
}
