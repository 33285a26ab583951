using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads.Local;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// While the rating prompt's backdrop is up, the bottom banner, which the overlay layer draws above
/// the scene, is dimmed with it; a press there is a press on the backdrop.
/// </summary>
internal sealed class BannerShade : Component
{
    private const string NodeName = "shade";

    private Node? shade;

    protected override void OnActivated()
    {
        if (Runtime.Overlay.Find($"{LocalAdNetwork.BannersNodeName}/{LocalAdNetwork.BannerNodeName}") is not { ActiveSelf: true } banner)
        {
            return;
        }

        shade = banner.Parent!.AddChild(NodeName, banner.Rect);
        shade.AddComponent(new Image { Color = Theme.Backdrop, RaycastTarget = true });
        var backdrop = Node!.GetComponent<Button>();
        shade.AddComponent(new Button { TakesFocus = false }).OnClick(() => backdrop?.Click());
    }

    protected override void OnDeactivated()
    {
        shade?.Destroy();
        shade = null;
    }
}
