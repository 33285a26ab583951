using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The banner's view: the house banner art across the strip, with its tag and call to action.</summary>
internal static class BannerStrip
{
    public static Node Add(Node banners, Rect rect, AdContext context, Action clicked)
    {
        var node = banners.AddChild(LocalAdNetwork.BannerNodeName, rect);
        node.AddComponent(new Image { Sprite = new Sprite(HouseAdCreatives.Banner), RaycastTarget = true });
        // Not a stop of the keyboard focus: the strip spans the window's foot, where no ring would show whole.
        node.AddComponent(new Button { TakesFocus = false }).OnClick(clicked);

        // The tag sits on the strip's corner, clear of the faces; the call to action on the art's button.
        var tag = OverlayUi.Box(node, "tag", new Rect(0, 0, context.Testing ? 280 : 150, 40), new Color(0, 0, 0, 190), 10);
        AdViewParts.AddCaption(tag, new Rect(0, 0, tag.Rect.Width, 40), context, 26, TextAlign.Center);
        AdViewParts.AddCallToAction(node, HouseAdCreatives.BannerButton, context, 36);
        return node;
    }
}
