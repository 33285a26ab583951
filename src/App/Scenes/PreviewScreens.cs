using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Previews;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>The 3D previews of the skin pages and the add-on page: the turning model <c>model</c>, its walk switch <c>walk</c> and, on the add-on page, the strip <c>subjects</c>.</summary>
internal static class PreviewScreens
{
    /// <summary>The add-on page's preview: the highlight pictures lie behind it.</summary>
    public static readonly Rect AddonPreviewRect = new(60, Theme.ContentTop, 960, 310);

    /// <summary>The smallest caption the design allows; the switch sits beside the model, where little room is left.</summary>
    private const float WalkCaptionSize = 40;

    public static readonly Rect AddonStripRect = new(60, Theme.ContentTop + 320, 960, 120);

    public static ModelPreview SkinPage(ScreenLayout page, CatalogueSkin skin, Rect rect)
    {
        var preview = Preview(page, page.Node, rect);
        page.Node.AddComponent(new SkinPreviewLoader { Preview = preview, Skin = skin });
        WalkSwitch(page, preview, new Rect(rect.Right + 30, rect.Bottom - 130, 230, 120), walk: false);
        return preview;
    }

    public static AddonPreviewStrip AddonPage(ScreenLayout page)
    {
        var preview = Preview(page, page.Node, AddonPreviewRect);
        var walk = WalkSwitch(page, preview, new Rect(AddonPreviewRect.Right - 240, AddonPreviewRect.Y + 20, 220, 90), walk: true);
        var strip = page.Node.AddChild("subjects", AddonStripRect);
        return page.Node.AddComponent(new AddonPreviewStrip
        {
            Preview = preview,
            Strip = strip,
            Walk = walk,
            MakeEntry = (parent, name, rect) => page.Button(parent, name, null, rect),
        });
    }

    private static ModelPreview Preview(ScreenLayout page, Node parent, Rect rect)
    {
        var node = parent.AddChild("model", rect);
        var view = node.AddComponent<ModelView>();
        var placeholder = ScreenLayout.Picture(node, "placeholder", new Rect(0, 0, rect.Width, rect.Height), color: Theme.Card, active: false);
        page.Text(placeholder.Node!, "message", PreviewTexts.Unavailable, new Rect(20, 0, rect.Width - 40, rect.Height), align: TextAlign.Center);
        return node.AddComponent(new ModelPreview { View = view, Placeholder = placeholder });
    }

    private static WalkToggle WalkSwitch(ScreenLayout page, ModelPreview preview, Rect rect, bool walk)
    {
        var button = page.Button(page.Node, "walk", walk ? PreviewTexts.Stand : PreviewTexts.Walk, rect, size: WalkCaptionSize);
        var caption = button.Node!.Require("caption").RequireComponent<LocalizedText>();
        var toggle = button.Node!.AddComponent(new WalkToggle { Preview = preview, Caption = caption });
        preview.View.KeepClearOf = button.Node;
        button.OnClick(toggle.Toggle);
        return toggle;
    }
}
