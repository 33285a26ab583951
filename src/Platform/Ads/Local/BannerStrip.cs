using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The banner's view: the house banner art across the strip, with its tag and call to action.</summary>
internal static class BannerStrip
{
    /// <summary>The tag's and the call to action's text: the least size of the screens' texts.</summary>
    private const float TextSize = 40;

    public static Node Add(Node banners, Rect rect, AdContext context, Action clicked)
    {
        var node = banners.AddChild(LocalAdNetwork.BannerNodeName, rect);
        node.AddComponent(new Image { Color = new Color(0, 0, 0, 230), RaycastTarget = true });

        // Not a stop of the keyboard focus: the strip spans the window's foot, where no ring would show whole.
        node.AddComponent(new Button { TakesFocus = false }).OnClick(clicked);
        node.AddComponent(new Parts(context)).Build();
        return node;
    }

    /// <summary>The tag, the art and the call to action, in the language in use: built again when it changes, at once or when the strip next shows.</summary>
    private sealed class Parts(AdContext context) : Component, ILanguageChangeHandler
    {
        private SystemLanguage? built;

        public void OnLanguageChanged() => Build();

        protected override void OnActivated() => Build();

        public void Build()
        {
            if (built == context.Language)
            {
                return;
            }

            built = context.Language;
            foreach (var child in Node!.Children.ToArray())
            {
                child.Destroy();
            }

            Fill(Node, context);
        }
    }

    private static void Fill(Node node, AdContext context)
    {
        var rect = node.Rect;

        // The tag takes the strip's start, the art the rest, so the tag covers none of the faces;
        // right to left the tag is on the right and the art is turned round, its button on the left.
        var rightToLeft = context.Language == SystemLanguage.Arabic;
        var tagWidth = context.Testing ? 360f : 200f;
        var tag = OverlayUi.Box(node, "tag", new Rect(rightToLeft ? rect.Width - tagWidth : 0, 0, tagWidth, rect.Height), new Color(0, 0, 0, 230));
        AdViewParts.AddCaption(tag, new Rect(0, 0, tagWidth, rect.Height), context, TextSize, TextAlign.Center);
        var room = rect.Width - tagWidth;
        var scale = Math.Min(room / Canvas.Width, rect.Height / LocalAdNetwork.BannerHeight);
        var art = new Rect(rightToLeft ? 0 : tagWidth, (rect.Height - (LocalAdNetwork.BannerHeight * scale)) / 2, Canvas.Width * scale, LocalAdNetwork.BannerHeight * scale);
        node.AddChild("art", art).AddComponent(new Image { Sprite = new Sprite(HouseAdCreatives.Banner), FlipX = rightToLeft });
        var b = HouseAdCreatives.BannerButton;
        var button = new Rect(art.X + ((rightToLeft ? Canvas.Width - b.Right : b.X) * scale), art.Y + (b.Y * scale), b.Width * scale, b.Height * scale);
        AdViewParts.AddCallToAction(node, button, context, TextSize);
    }
}
